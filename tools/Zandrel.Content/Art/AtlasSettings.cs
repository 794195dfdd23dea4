/*
 * Reads an atlas's defaults: Read starts from the default scale and no pivot, and each key of the
 * file replaces one of them or is refused at its own place. Without a file the defaults stand.
 */
namespace Zandrel.Content;

/// <summary>An atlas folder's atlas.json: its pixels per unit, and the pivot of sprites that name none.</summary>
sealed record AtlasSettings(float Scale, float[]? Pivot)
{
    public const string FileName = "atlas.json";

    public static AtlasSettings Read(SourceFile? file)
    {
        var settings = new AtlasSettings(Drawing.DefaultScale, null);
        foreach (var (key, value) in file?.ReadObject() ?? [])
        {
            var place = file!.KeyPlaces()[key];
            // An array becomes the same text as the string form, so [0.5, 0] is parsed as "0.5 0".
            var text = value is JsonArray numbers ? string.Join(' ', numbers) : $"{value}";
            settings = key switch
            {
                "scale" when Drawing.ParseNumbers(text, 1) is [> 0 and var scale] => settings with { Scale = scale },
                "pivot" => settings with { Pivot = Pivots.Parse(text, place) },
                _ => throw place.Mistake("an atlas has only \"scale\" (a number above 0) and \"pivot\""),
            };
        }
        return settings;
    }
}
