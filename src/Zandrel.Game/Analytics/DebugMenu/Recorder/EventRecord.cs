using System.Globalization;
using System.Text;

namespace Zandrel.Game;

/// <summary>
/// A recorded run of taps as it is stored: one line per tap's world point, then one per camera position (each number
/// led by "c"), then the screen size as "w…,h…". Numbers are written the same way in every locale, so a record made on
/// one device reads back on any other.
/// </summary>
public sealed record EventRecord(Vector3[] Taps, Vector3[] CameraPositions, int ScreenWidth, int ScreenHeight)
{
    const char LineEnd = '\n';
    const char Separator = ',';
    const string CameraMark = "c";
    const string WidthMark = "w";
    const string HeightMark = "h";

    static CultureInfo Numbers => CultureInfo.InvariantCulture;

    /// <summary>The record's text; a run of N taps makes 2N + 1 lines, the last one without a line end.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        foreach (var tap in Taps)
            text.Append(Line(tap, "")).Append(LineEnd);
        foreach (var position in CameraPositions)
            text.Append(Line(position, CameraMark)).Append(LineEnd);
        text.Append(CultureInfo.InvariantCulture, $"{WidthMark}{ScreenWidth}{Separator}{HeightMark}{ScreenHeight}");
        return text.ToString();
    }

    /// <summary>Reads a record's text; null when a number in it cannot be read.</summary>
    public static EventRecord? Parse(string text)
    {
        var lines = text.Split(LineEnd);
        // The taps take the first half of the lines, the cameras the second; the size line is the odd one out.
        var tapCount = (lines.Length + 1) / 2 - 1;
        var rows = lines.Where(static line => line.Split(Separator)[0].Length > 0).ToList();
        if (tapCount < 0 || rows.Count < 2 * tapCount + 1)
            return null;

        var taps = rows.Take(tapCount).Select(row => ReadPoint(row, "")).ToArray();
        var cameras = rows.Skip(tapCount).Take(tapCount).Select(row => ReadPoint(row, CameraMark)).ToArray();
        var size = rows[2 * tapCount].Split(Separator);
        if (
            taps.Contains(null)
            || cameras.Contains(null)
            || size.Length < 2
            || !TryReadInt(size[0], WidthMark, out var width)
            || !TryReadInt(size[1], HeightMark, out var height)
        )
            return null;
        return new(
            [.. taps.Select(static tap => tap!.Value)],
            [.. cameras.Select(static c => c!.Value)],
            width,
            height
        );
    }

    static string Line(Vector3 point, string mark) =>
        string.Join(Separator, [Number(point.X, mark), Number(point.Y, mark), Number(point.Z, mark)]);

    // The shortest text that reads back as the same float.
    static string Number(float value, string mark) => mark + value.ToString(Numbers);

    static Vector3? ReadPoint(string row, string mark)
    {
        var fields = row.Split(Separator);
        if (fields.Length < 3)
            return null;
        float[] values = [0, 0, 0];
        for (var i = 0; i < values.Length; i++)
        {
            var field = fields[i].StartsWith(mark, StringComparison.Ordinal) ? fields[i][mark.Length..] : fields[i];
            if (!float.TryParse(field, NumberStyles.Float, Numbers, out values[i]))
                return null;
        }
        return new(values[0], values[1], values[2]);
    }

    static bool TryReadInt(string field, string mark, out int value) =>
        int.TryParse(
            field.StartsWith(mark, StringComparison.Ordinal) ? field[mark.Length..] : field,
            NumberStyles.Integer,
            Numbers,
            out value
        );
}
