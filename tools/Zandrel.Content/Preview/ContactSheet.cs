/*
 * Renders SVG drawings from their sources onto one captioned sheet, without needing compiled
 * content. The subject is looked up in the game's art folder first and then as an ordinary path,
 * and the filter narrows the drawings by name. Rendering runs in parallel, but the sheet is filled
 * in the drawings' order.
 */
namespace Zandrel.Content;

/// <summary>Shows an artist the drawings of an atlas, a folder or a file, straight from their sources.</summary>
static class ContactSheet
{
    const int Width = 1800;
    const float MaxDrawingPixels = 1600;

    public static void Write(SourceFolder content, string subject, string filter, string picture)
    {
        var gameArt = content.Folder("art");
        var path =
            new[] { Path.Combine(gameArt.FullPath, subject), Path.GetFullPath(subject) }.FirstOrDefault(Path.Exists)
            ?? throw new UsageException($"There is no atlas, folder or file \"{subject}\"");
        var files = File.Exists(path) ? [new SourceFile(path)] : new SourceFolder(path).FilesBelow("*.svg");
        // A subject inside a bundle is read with that bundle's own art folder, and one outside any
        // art folder with the game's.
        var art = new ArtFolder(ArtFolderAround(path) ?? gameArt, gameArt);

        var drawings = art.Read(files, _ => { }).Where(drawing => drawing.Name.Contains(filter)).ToList();
        if (drawings.Count == 0)
            throw new UsageException($"No drawing there has \"{filter}\" in its name");

        var sheet = new PreviewSheet(Width);
        var images = ContentException.SelectAll(drawings, drawing => drawing.Render(ScaleOf(drawing)));
        foreach (var (drawing, image) in drawings.Zip(images))
            sheet.Add($"{drawing.Name}  {drawing.Size.X}×{drawing.Size.Y}", image);
        sheet.Save(picture);
    }

    /// <summary>
    /// A drawing 3200 units long is rendered at 0.5 at most, so its longer side stays within
    /// MaxDrawingPixels.
    /// </summary>
    static float ScaleOf(Drawing drawing) =>
        Math.Min(Drawing.DefaultScale, MaxDrawingPixels / Math.Max(drawing.Size.X, drawing.Size.Y));

    static SourceFolder? ArtFolderAround(string? path) =>
        path is null ? null
        : Path.GetFileName(path) == "art" ? new(path)
        : ArtFolderAround(Path.GetDirectoryName(path));
}
