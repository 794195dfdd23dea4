/*
 * Builds one bundle out of the library of catalogs and levels and the text tables that TextTables
 * compiles. Job names the sources, and its callback does the work through Library. There the
 * catalogs are read, the levels added, the listings fitted to the levels that exist and the zones
 * checked against the map markers. Last, each {crc:name} placeholder gives way to the checksum of
 * the bundle it names.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zandrel.Platform;

namespace Zandrel.Content;

/// <summary>Makes the game-data bundle of the catalogs, the levels and the texts.</summary>
static partial class GameDataStep
{
    const string BundleFile = "Library_and.ovant3d";

    /// <summary>
    /// The name ends at a brace or a quote, so a match cannot run out of the JSON string that it
    /// starts in.
    /// </summary>
    [GeneratedRegex(@"\{crc:([^}""]*)\}")]
    private static partial Regex BundleChecksum { get; }

    /// <param name="maps">The compiled map drawings of every package, which list their markers.</param>
    public static Job Job(Package game, IReadOnlyList<SourceFile> bundles, IReadOnlyList<MapDescription> maps)
    {
        var catalogs = game.Sources.Folder("data").Files("*.json");
        var levels = game.Sources.Folder("levels").FilesBelow("*");
        var texts = game.Sources.Folder("text");
        return new(
            game,
            "game data",
            _ =>
                [
                    new(
                        BundleFile,
                        BundleStep.Zip([Library(game, catalogs, levels, bundles, maps), .. TextTables.Compile(texts)])
                    ),
                ]
        )
        {
            // The bundles and map files count as inputs too: the bytes of the one set the
            // checksums in the library, and the markers of the other decide whether the check
            // passes.
            Code = ["Data", "Levels"],
            Inputs =
            [
                .. catalogs,
                .. levels,
                .. texts.FilesBelow("*.json"),
                .. bundles,
                .. maps.Select(map => map.File),
            ],
        };
    }

    static Output Library(
        Package game,
        IReadOnlyList<SourceFile> catalogs,
        IReadOnlyList<SourceFile> levels,
        IReadOnlyList<SourceFile> bundles,
        IReadOnlyList<MapDescription> maps
    )
    {
        // Two bundles of one name make ToDictionary throw. A placeholder must spell the name
        // exactly, case included.
        var checksums = bundles.ToDictionary(bundle => bundle.Name, bundle => Crc32.Of(bundle.Bytes));
        var library = new JsonObject(
            ContentException.SelectAll(
                catalogs,
                file => KeyValuePair.Create(file.Name, (JsonNode?)ReadCatalog(file, checksums))
            )
        );
        LevelCatalog.AddTo(library, levels);
        // The levels must be in the library by now, since fitting drops each listing whose level
        // it does not find. The marker check then meets only the listings that are left.
        ReleasedLevels.FitCatalogs(library);
        if (catalogs.FirstOrDefault(file => file.Name == "zone") is { } zones)
            ContentException.ThrowIfAny(ZoneMarkers.Check(library, zones, MarkersOf(game, maps)));

        // Replacing in the serialized text reaches placeholders at any depth. The quotes round
        // them stay, so with a checksum of 123 the string "{crc:x}" becomes "123", still a string.
        // ReadCatalog has already refused unknown names in the catalogs.
        var text = Encoding.UTF8.GetString(library.ToBytes());
        text = BundleChecksum.Replace(text, match => checksums[match.Groups[1].Value].ToString());
        return new("LibraryAsset", Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// When several maps share an order, the first in the list supplies the markers.
    /// </summary>
    static Dictionary<int, MapMarkers> MarkersOf(Package game, IReadOnlyList<MapDescription> maps) =>
        maps.DistinctBy(map => map.Order)
            .ToDictionary(
                map => map.Order,
                map => new MapMarkers(
                    game.Sources.PathTo(map.Drawing),
                    map.File.ReadJson()["markers"]!.AsArray().Select(marker => marker!["name"]!.ToString()).ToHashSet()
                )
            );

    static JsonNode ReadCatalog(SourceFile file, Dictionary<string, uint> checksums)
    {
        var catalog = file.ReadJson();
        var unknown = BundleChecksum
            .Matches(catalog.ToJsonString())
            .FirstOrDefault(match => !checksums.ContainsKey(match.Groups[1].Value));
        if (unknown is null)
            return catalog;

        // JSON escapes can make the source spell the placeholder differently from the serialized
        // text. IndexOf then gives -1, and the mistake points at the start of the file.
        var offset = Math.Max(0, file.Text.IndexOf(unknown.Value, StringComparison.Ordinal));
        throw file.AtOffset(offset).Mistake($"there is no bundle \"{unknown.Groups[1]}\"");
    }
}
