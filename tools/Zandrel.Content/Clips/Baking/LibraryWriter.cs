/*
 * Turns clips and the images they show into JSON records. Write collects the images and their
 * atlases, and WriteClip gives each clip a layer of labels followed by one layer for every drawn
 * copy. For such a layer, the poses of all frames are reduced to key frames by KeyFrames, and
 * WritePlacement converts each pose from units around the clip's centre to timeline pixels.
 */
namespace Zandrel.Content;

/// <summary>Writes a library as the records that the game's clip player reads, leaving out what is as by default.</summary>
sealed class LibraryWriter(ClipLibrary library)
{
    // No written layer can have this name, since names have no blanks.
    const string LabelLayer = "frame labels";

    public JsonObject Write()
    {
        // Clips can show one another, but they are written from the library's own list, so only
        // the images are kept here.
        var images = library
            .Clips.Values.SelectMany(clip => clip.Shown)
            .Distinct()
            .Select(library.Resolve)
            .OfType<ClipImage>()
            .ToList();
        var atlases = images.Select(image => image.Atlas).Distinct();

        // Where a clip and an image share a name, the player builds the first and places the last.
        return new()
        {
            ["atlases"] = new JsonArray([.. atlases.Select(name => new JsonObject { ["name"] = name })]),
            ["library"] = new JsonArray([.. library.Clips.Values.Select(WriteClip), .. images.Select(WriteImage)]),
        };
    }

    static JsonObject WriteImage(ClipImage image) =>
        new()
        {
            ["name"] = image.Name,
            ["type"] = "image",
            ["atlas"] = image.Atlas,
        };

    static JsonObject WriteLayer(string name, int index, IEnumerable<JsonObject> frames) =>
        new()
        {
            ["name"] = name,
            ["index"] = index,
            ["frames"] = new JsonArray([.. frames]),
        };

    /// <summary>
    /// Compares after rounding, so a value that would be written as the default is left out too: an
    /// x of 0.004 rounds to 0 at two decimals.
    /// </summary>
    static void Put(JsonObject record, string field, float value, int decimals, float unless = 0)
    {
        if (MathF.Round(value, decimals) is var rounded && rounded != unless)
            record[field] = rounded;
    }

    JsonObject WriteClip(Clip clip)
    {
        var labels = clip.Parts.Select(part => new JsonObject
        {
            ["name"] = part.Label,
            ["index"] = part.Start,
            ["duration"] = part.Frames,
        });
        // Index 0 is taken by the labels, so the drawn layers count from 1, from back to front.
        var layers = clip.Drawn.Select((drawn, index) => WriteLayer(clip, drawn.Layer, drawn.Copy, index + 1));
        return new()
        {
            ["name"] = clip.Name,
            ["type"] = "clip",
            ["totalFrames"] = clip.TotalFrames,
            ["layers"] = new JsonArray([WriteLayer(LabelLayer, 0, labels), .. layers]),
        };
    }

    JsonObject WriteLayer(Clip clip, ClipLayer layer, int copy, int index)
    {
        var name = layer.Copies > 1 ? $"{layer.Name} {copy + 1}" : layer.Name;
        var poses = Enumerable.Range(0, clip.TotalFrames).Select(frame => clip.PoseAt(layer, copy, frame));
        var keys = KeyFrames.Of([.. poses], clip.Parts).ToList();
        // A key frame lasts until the next one, and the last until the clip ends: keys at 0, 5 and
        // 12 of 20 frames last 5, 7 and 8.
        var ends = keys.Skip(1).Select(key => key.Index).Append(clip.TotalFrames);
        return WriteLayer(name, index, keys.Zip(ends, WriteFrame));

        JsonObject WriteFrame(KeyFrame key, int end)
        {
            var frame = new JsonObject { ["index"] = key.Index, ["duration"] = end - key.Index };
            // A key without a pose or image is still written, without objects, so that the layer
            // is empty for that time.
            if (key.Pose is { Image: { } image } pose)
                frame["objects"] = new JsonArray(WritePlacement(clip, name, image, pose, layer.Pivot));
            if (key.Tweens)
                frame["tween"] = new JsonObject { ["type"] = "motion" };
            return frame;
        }
    }

    /// <summary>The player hangs a symbol by its corner; with the pivot as anchor, its tweens move the pivot straight.</summary>
    JsonObject WritePlacement(Clip clip, string name, string image, Pose pose, Vector2 pivot)
    {
        var symbol = library.Resolve(image);
        // From the symbol's corner to the pivot, in the symbol's own pixels, hence before any
        // scaling.
        var anchor = (library.CentreOf(symbol) + pivot) * symbol.PixelsPerUnit;
        // Changes symbol pixels into timeline pixels: at 2 pixels per unit and a zoom of 4, an
        // unscaled sprite gets a scale of 2.
        var scale = pose.Scale * clip.Zoom / symbol.PixelsPerUnit;
        // The pose's position is where the pivot lies, so the corner is found by going back along
        // the scaled and turned anchor. With both at the clip's node, no turn, an anchor of 10 and
        // a scale of 2, the corner lies at -20.
        var corner = (library.CentreOf(clip) + pose.Position) * clip.Zoom - Pose.Turned(anchor * scale, pose.Turn);

        var placement = new JsonObject { ["reference"] = image, ["name"] = name };
        Put(placement, "x", corner.X, decimals: 2);
        Put(placement, "y", corner.Y, decimals: 2);
        Put(placement, "scaleX", scale.X, decimals: 4, unless: 1);
        Put(placement, "scaleY", scale.Y, decimals: 4, unless: 1);
        Put(placement, "anchorX", anchor.X, decimals: 2);
        Put(placement, "anchorY", anchor.Y, decimals: 2);
        Put(placement, "rotation", pose.Turn, decimals: 2);
        if (pose.Alpha < 1)
            placement["colorTransform"] = new JsonObject { ["colorAlphaPercent"] = MathF.Round(pose.Alpha * 100, 1) };
        return placement;
    }
}
