/*
 * Makes the jobs whose outputs are their inputs byte for byte: one for the settings, if there are
 * any, and one for all pages together, which keep their relative paths under Pages/.
 */
namespace Zandrel.Content;

/// <summary>What ships as it is written: the settings and the web pages.</summary>
static class CopyStep
{
    const string Settings = "settings.json";

    public static IEnumerable<Job> Jobs(Package game)
    {
        if (game.Sources.FindFile(Settings) is { } settings)
            yield return new(game, "settings", _ => CheckAndCopy(settings)) { Code = ["Data"], Inputs = [settings] };

        var folder = game.Sources.Folder("pages");
        var pages = folder.FilesBelow("*");
        yield return new(
            game,
            "pages",
            _ => pages.Select(page => new Output($"Pages/{folder.PathTo(page.Path)}", page.Bytes))
        )
        {
            Code = ["Data"],
            Inputs = pages,
        };
    }

    static IEnumerable<Output> CheckAndCopy(SourceFile settings)
    {
        // Read only as a check; the result is dropped, and the bytes go out as written.
        settings.ReadObject();
        return [new(Settings, settings.Bytes)];
    }
}
