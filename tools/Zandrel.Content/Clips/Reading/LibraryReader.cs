/*
 * Turns one clips file into a ClipLibrary. It first gathers the definitions, then takes the other
 * lines from top to bottom, and each clip line yields a clip for every variant that the palette
 * expands it to. Image names are only noted at that point, since they may belong to a clip further
 * down. Once all are known to exist, CheckNesting can resolve them. The library is a field that
 * Read fills, so an instance serves one file.
 */
namespace Zandrel.Content;

/// <summary>Reads a clips file, with the motions and recipes of the shared files at its disposal.</summary>
sealed class LibraryReader(
    Palette palette,
    IReadOnlyList<SourceFile> compiledAtlases,
    IReadOnlyList<SourceFile> sharedFiles
)
{
    readonly ClipLibrary library = new();
    readonly List<(string Image, Place Place)> mentions = [];

    public ClipLibrary Read(SourceFile file)
    {
        var lines = OutlineLine.Read(file);
        var shared = sharedFiles.SelectMany(OutlineLine.Read).ToList();
        if (shared.Find(line => line.Keyword is not ("motion" or "recipe")) is { } stray)
            throw stray.Place.Mistake("a shared file holds only motions and recipes");

        var (recipes, motions) = (
            new Definitions("recipe", [.. shared, .. lines]),
            new Definitions("motion", [.. shared, .. lines])
        );
        // Applies to the clips below the line that sets it, until the next such line; a "zoom"
        // within a clip overrides it.
        var zoom = 1f;
        foreach (var line in lines.Where(line => line.Keyword is not ("motion" or "recipe")))
        {
            if (line.Keyword == "clip")
                ReadFamily(line, zoom, recipes, motions);
            else
                ReadSetting(line.Alone(palette.Common), ref zoom);
        }

        ContentException.ThrowIfAny(
            mentions
                .Where(mention =>
                    !library.Images.ContainsKey(mention.Image) && !library.Clips.ContainsKey(mention.Image)
                )
                .Select(mention =>
                    mention.Place.Mistake($"\"{mention.Image}\" is neither a sprite of this file's atlases nor a clip")
                )
        );
        foreach (var clip in library.Clips.Values)
            CheckNesting([clip]);
        return library;
    }

    void ReadSetting(Words words, ref float zoom)
    {
        if (words.TakeIf("zoom"))
            zoom = words.Positive();
        else if (words.TakeIf("atlas"))
            words.Names(_ => false).ForEach(atlas => AddAtlas(atlas, words.Place));
        words.End();
    }

    void AddAtlas(string name, Place place)
    {
        var atlas =
            compiledAtlases.FirstOrDefault(file => file.Name == name)
            ?? throw place.Mistake($"there is no atlas \"{name}\"");
        // When two atlases hold an image of the same name, the one added first wins.
        foreach (var image in ClipImage.AllIn(atlas))
            library.Images.TryAdd(image.Name, image);
    }

    void ReadFamily(OutlineLine line, float zoom, Definitions recipes, Definitions motions)
    {
        var header = line.Text[line.Keyword.Length..].Split(" for ", 2);
        foreach (var variant in palette.Expand(header.ElementAtOrDefault(1) ?? "", palette.Common, line.Place))
        {
            // The name is filled per variant, so a family needs a placeholder in it; two variants
            // that come to the same name are a mistake.
            var words = new Words(variant.Fill(header[0], line.Place), line.Place);
            var clip = new Clip(words.Take("the clip's name"), line.Place) { Zoom = zoom };
            words.End();
            if (!library.Clips.TryAdd(clip.Name, clip))
                throw line.Place.Mistake($"the clip \"{clip.Name}\" is already at {library.Clips[clip.Name].Place}");
            new ClipReader(clip, recipes, motions, NoteImage).Read(line, variant);

            void NoteImage(string image, Place place)
            {
                mentions.Add((image, place));
                clip.Shown.Add(image);
            }
        }
    }

    /// <summary>
    /// Walks depth first, with the chain as the path from the starting clip: if a shows b and b
    /// shows a, the chain [a, b] meets a again. Resolve prefers sprites, so a clip "star" that
    /// shows the sprite "star" does not hold itself.
    /// </summary>
    void CheckNesting(List<Clip> chain)
    {
        foreach (var nested in chain[^1].Shown.Select(library.Resolve).OfType<Clip>())
        {
            if (chain.Contains(nested))
                throw nested.Place.Mistake($"the clip \"{nested.Name}\" holds itself");
            CheckNesting([.. chain, nested]);
        }
    }
}
