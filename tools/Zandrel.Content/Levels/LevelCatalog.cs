namespace Zandrel.Content;

static class LevelCatalog
{
    /// <summary>Adds the files of content/levels to the root record, which already holds the catalogs of content/data.</summary>
    public static void AddTo(JsonObject library, IReadOnlyList<SourceFile> levelFiles)
    {
        // TODO: parse the level files and fill library["level"]; report a mistake with `throw file.At(line).Mistake(reason)`.
    }
}
