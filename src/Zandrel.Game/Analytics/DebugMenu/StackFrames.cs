using System.Text.RegularExpressions;

namespace Zandrel.Game;

/// <summary>
/// A stack trace shortened for a glance: only the game's own frames, from the caller of the logger on, each naming its
/// type without the namespace and its file from the project's folder, never from the folder of the machine that built
/// it; past the first few, only their count. The console itself shows every trace whole.
/// </summary>
public static partial class StackFrames
{
    /// <summary>The frames that a folded trace shows; the rest it counts.</summary>
    public const int ShownCount = 4;

    /// <summary>The key of the line that counts the frames left out, with the macro of their number.</summary>
    public const string MoreKey = "debug-tool-more-frames";

    public const string CountMacro = "{count}";

    const string FramePrefix = "at ";
    const string OwnNamespace = "Zandrel.";

    /// <summary>The logger's own frames, which every error has and no reader wants.</summary>
    const string LoggerType = "Zandrel.Platform.Log.";

    const string FileMark = " in ";
    const string LineMark = ":line ";

    /// <summary>
    /// The frames of a trace, shortened: the game's own where it has any, else every frame, so that a trace of
    /// someone else's code is still told.
    /// </summary>
    public static List<string> Own(string stackTrace)
    {
        var frames = stackTrace
            .Split('\n')
            .Select(static line => line.Trim())
            .Where(static line => line.StartsWith(FramePrefix, StringComparison.Ordinal))
            .Select(static line => line[FramePrefix.Length..])
            .ToList();
        var own = frames.Where(IsOwn).ToList();
        return (own.Count > 0 ? own : frames).ConvertAll(Shortened);
    }

    /// <summary>The first frames of a trace as lines of text, and a count of the others when there are more.</summary>
    public static string Folded(string stackTrace, Func<int, string> more)
    {
        var frames = Own(stackTrace);
        var shown = frames.Take(ShownCount).Select(static frame => FramePrefix + frame);
        return frames.Count > ShownCount
            ? string.Join('\n', shown.Append(more(frames.Count - ShownCount)))
            : string.Join('\n', shown);
    }

    /// <summary>The line that counts the frames left out, in the player's language and its plural.</summary>
    public static string MoreLine(int count) =>
        LocaleManager.instance.GetItem(MoreKey, Regex.Escape(CountMacro), count);

    static bool IsOwn(string frame) =>
        frame.StartsWith(OwnNamespace, StringComparison.Ordinal)
        && !frame.StartsWith(LoggerType, StringComparison.Ordinal);

    /// <summary>
    /// "Zandrel.Game.Map.Load(Int32 id) in /home/me/zandrel/src/Zandrel.Game/Map.cs:line 7" becomes
    /// "Map.Load(Int32 id) · Zandrel.Game/Map.cs:7".
    /// </summary>
    static string Shortened(string frame)
    {
        var fileAt = frame.LastIndexOf(FileMark, StringComparison.Ordinal);
        var (method, file) = fileAt < 0 ? (frame, "") : (frame[..fileAt], frame[(fileAt + FileMark.Length)..]);
        method = Readable(WithoutNamespace(method));
        return file == ""
            ? method
            : method + " · " + ProjectPath(file.Replace(LineMark, ":", StringComparison.Ordinal));
    }

    /// <summary>The type and method of a frame, without the game's namespace in front of the type.</summary>
    static string WithoutNamespace(string method)
    {
        if (!method.StartsWith(OwnNamespace, StringComparison.Ordinal))
            return method;
        var afterSpace = method.IndexOf('.', OwnNamespace.Length);
        return afterSpace < 0 ? method : method[(afterSpace + 1)..];
    }

    /// <summary>
    /// The compiler's names of lambdas, local functions and state machines as the method that holds them:
    /// "Device.&lt;&gt;c__DisplayClass22_0.&lt;Run&gt;b__0()" → "Device.Run()".
    /// </summary>
    static string Readable(string method)
    {
        method = CompilerClass().Replace(method, "");
        method = LocalFunction().Replace(method, "$1.$2");
        return CompilerMethod().Replace(method, "$1");
    }

    [GeneratedRegex(@"<>c(__DisplayClass[\d_]+)?\.")]
    private static partial Regex CompilerClass();

    [GeneratedRegex(@"<(\w+)>g__(\w+)\|[\d_]+")]
    private static partial Regex LocalFunction();

    [GeneratedRegex(@"<(\w+)>[bd]__[\d_]+(\.MoveNext)?")]
    private static partial Regex CompilerMethod();

    /// <summary>A source file from its project's folder on ("Zandrel.Game/Map.cs:7"), or by its name alone.</summary>
    static string ProjectPath(string file)
    {
        var path = file.Replace('\\', '/');
        var project = path.LastIndexOf("/" + OwnNamespace, StringComparison.Ordinal);
        if (project >= 0)
            return path[(project + 1)..];
        return path[(path.LastIndexOf('/') + 1)..];
    }
}
