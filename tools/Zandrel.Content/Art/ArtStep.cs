/*
 * Turns art folders into jobs, and the drawings in them into PNG files with JSON beside them that
 * says how to use each texture. Jobs only lists the work: reading and rendering wait in each job's
 * callback, while its Inputs are gathered at once. The jobs of one call share an ArtFolder, which
 * parses each file once and keeps the result. A separate job checks the ids in the game's shared
 * files and writes nothing.
 */
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>Renders a package's art: an atlas for each folder, and a texture for each of the large pictures.</summary>
static class ArtStep
{
    public const string AtlasFolder = "Atlases";
    public const string PictureSources = "pictures";
    public const string MapSources = "maps";

    public static IEnumerable<Job> Jobs(Package package, SourceFolder gameArt)
    {
        var art = new ArtFolder(package.Sources.Folder("art"), gameArt);
        // The maps folder is kept out of the atlases and gets no job here; the pictures folder
        // gets one for each file.
        var atlases = art.Folder.Subfolders().Where(folder => folder.Name is not (PictureSources or MapSources));
        var pictures = art.Folder.Folder(PictureSources).FilesBelow("*.svg").Where(file => !ArtFolder.IsShared(file));
        return
        [
            .. atlases.Select(folder => AtlasJob(package, art, folder)),
            .. pictures.Select(file => PictureJob(package, art, file)),
        ];
    }

    public static Job SharedIdsJob(Package game, SourceFolder gameArt)
    {
        // The game's art folder serves as both arguments, as only the files shared by all drawings
        // are read. A repeated id fails the job by an exception; success yields no outputs.
        var art = new ArtFolder(gameArt, gameArt);
        return new(game, "shared ids", Check) { Code = ["Art"], Inputs = art.SharedByAll() };

        Output[] Check(Job job)
        {
            art.CheckSharedIds();
            return [];
        }
    }

    static Job AtlasJob(Package package, ArtFolder art, SourceFolder folder)
    {
        var files = folder.FilesBelow("*.svg");
        var settings = folder.FindFile(AtlasSettings.FileName);
        // One drawing is enough to find the shared files above the folder, as those inside it are
        // already among the files; an empty folder adds none. OfType drops the settings or palette
        // when there is no such file. The game's own shared files are not listed, but reach the
        // job through DependOn, which is passed as the borrow callback.
        return new(
            package,
            $"atlas {folder.Name}",
            job => CompileAtlas(folder.Name, art.Read(files, job.DependOn), AtlasSettings.Read(settings))
        )
        {
            Code = ["Art"],
            Inputs =
            [
                .. files,
                .. files.Take(1).SelectMany(art.SharedNear),
                .. new[] { settings, art.PaletteFile }.OfType<SourceFile>(),
            ],
        };
    }

    static Job PictureJob(Package package, ArtFolder art, SourceFile file)
    {
        var path = art.Folder.Folder(PictureSources).PathTo(file.Path);
        // Keeps the subfolder: "news/cat.svg" gives "Pictures/news/". For "cat.svg" LastIndexOf
        // returns -1, the slice is empty and the folder is "Pictures/".
        var folder = $"Pictures/{path[..(path.LastIndexOf('/') + 1)]}";
        // One file can hold several drawings or variants, so outputs are named after the drawing
        // and not the file.
        return new(
            package,
            $"picture {path}",
            job => art.Read([file], job.DependOn).SelectMany(drawing => CompilePicture(folder, drawing))
        )
        {
            Code = ["Art"],
            Inputs = [file, .. art.SharedNear(file), .. new[] { art.PaletteFile }.OfType<SourceFile>()],
        };
    }

    static IEnumerable<Output> CompilePicture(string folder, Drawing drawing)
    {
        var scale = drawing.Scale ?? Drawing.DefaultScale;
        using var image = drawing.Render(scale);
        // The list is filled before the image is disposed on return; a lazy sequence here would
        // encode a disposed image.
        return
        [
            new($"{folder}{drawing.Name}.png", image.ToPng()),
            new($"{folder}{drawing.Name}.json", DescribeTexture(image.Width, image.Height, scale).ToBytes()),
        ];
    }

    static IEnumerable<Output> CompileAtlas(string name, IReadOnlyList<Drawing> drawings, AtlasSettings settings)
    {
        var images = ContentException.SelectAll(drawings, drawing => drawing.Render(settings.Scale));
        // Zip pairs by position, so the images must stay in the order of the drawings.
        var pages = AtlasPage.Pack(drawings.Zip(images));
        var textures = ContentException.SelectAll(
            pages.Index(),
            page => new Output($"{AtlasFolder}/{name}.{page.Index}.png", page.Item.ToPng())
        );
        // Pages are described in the order that numbered their textures: the first entry belongs
        // to "name.0.png".
        var description = new JsonObject
        {
            ["pages"] = new JsonArray([.. pages.Select(page => DescribePage(page, settings))]),
        };
        foreach (var image in images)
            image.Dispose();
        return [.. textures, new($"{AtlasFolder}/{name}.json", description.ToBytes())];
    }

    static JsonObject DescribeTexture(int width, int height, float scale) =>
        new()
        {
            ["width"] = width,
            ["height"] = height,
            ["scale"] = scale,
        };

    static JsonObject DescribePage(AtlasPage page, AtlasSettings settings)
    {
        var sprites = new JsonObject();
        // Names are unique here, as reading the folder fails on namesakes, so no sprite overwrites
        // another. A drawing's own pivot wins over the folder's.
        foreach (var (drawing, region) in page.Regions)
            sprites[drawing.Name] = DescribeSprite(region, drawing.Pivot ?? settings.Pivot, drawing.Slice);

        var description = DescribeTexture(page.Width, page.Height, settings.Scale);
        description["sprites"] = sprites;
        return description;
    }

    /// <summary>
    /// The region is written as left, top, width and height, so corners (10, 20) and (74, 52)
    /// become [10, 20, 64, 32]. A missing pivot or slice leaves its key out altogether.
    /// </summary>
    static JsonObject DescribeSprite(SKRectI region, float[]? pivot, float[]? slice)
    {
        var description = new JsonObject
        {
            ["region"] = new JsonArray(region.Left, region.Top, region.Width, region.Height),
        };
        if (pivot is not null)
            description["pivot"] = new JsonArray([.. pivot]);
        if (slice is not null)
            description["slice"] = new JsonArray([.. slice]);
        return description;
    }
}
