/*
 * Fills one clip from the lines under its definition. ReadBody sends parts to ReadPart and other
 * lines to ReadStatement, and a "use" leads back into ReadBody with the recipe's lines, which add
 * to the same clip. Layer names in "on" options and part lines are collected on the way and
 * checked at the end, so a line can name a layer that is declared below it. The mentions belong to
 * one clip, so each clip needs a reader of its own.
 */
namespace Zandrel.Content;

/// <summary>Reads the lines of one clip.</summary>
sealed class ClipReader(Clip clip, Definitions recipes, Definitions motions, Action<string, Place> checkImage)
{
    static readonly string[] LayerWords = ["pivot", "on", "hidden", "ring", "arc", "aim", "vary", "stagger", "chase"];

    readonly MotionReader motionReader = new(motions, checkImage);
    readonly List<(string Layer, Place Place)> mentions = [];

    public void Read(OutlineLine definition, Variant variant)
    {
        ReadBody(definition, variant);
        // With no part of its own, a clip still gets one unnamed part that is one frame long.
        if (clip.Parts.Count == 0)
            clip.Parts.Add(new("", Start: 0, Frames: 1));

        foreach (var (name, place) in mentions)
        {
            if (clip.FindLayer(name) is null)
                throw place.Mistake($"\"{clip.Name}\" has no layer \"{name}\"");
        }
        // A chain of carriers that loops never ends, so the walk stops after as many steps as
        // there are layers. That is enough for a layer in a loop to meet itself: with a on b and b
        // on a, the carriers of a are b, then a. A layer that merely hangs on a loop passes, but
        // the loop's own layers do not.
        foreach (var layer in clip.Layers)
        {
            if (Carriers(layer).Take(clip.Layers.Count).Contains(layer))
                throw layer.Place.Mistake($"the layer \"{layer.Name}\" is on itself");
        }
    }

    IEnumerable<ClipLayer> Carriers(ClipLayer layer)
    {
        for (
            var carrier = clip.FindLayer(layer.Carrier);
            carrier is not null;
            carrier = clip.FindLayer(carrier.Carrier)
        )
            yield return carrier;
    }

    void ReadBody(OutlineLine definition, Variant variant)
    {
        foreach (var line in definition.Children)
        {
            if (line.Keyword == "part")
                ReadPart(line, variant);
            else
                ReadStatement(line.Alone(variant), variant);
        }
    }

    void ReadStatement(Words words, Variant variant)
    {
        switch (words.Take("a keyword"))
        {
            case "zoom":
                clip.Zoom = words.Positive();
                break;
            case "origin":
                // After "corner" the origin is null, and ClipLibrary.CentreOf goes by the first
                // drawn layer instead.
                clip.Origin = words.TakeIf("corner") ? null : words.Point();
                break;
            case "layer":
                ReadLayer(words, hasImage: true);
                break;
            case "group":
                ReadLayer(words, hasImage: false);
                break;
            case "use":
                recipes.Use(words, variant, ReadBody);
                break;
            case var other:
                throw words.Unexpected(other);
        }
        words.End();
    }

    void ReadLayer(Words words, bool hasImage)
    {
        var name = words.Take("the layer's name");
        if (clip.FindLayer(name) is not null)
            throw words.Place.Mistake($"there already is a layer \"{name}\"");

        // Without "=", a layer shows the image of its own name. With it, the names run up to the
        // first option or pose word: "layer wing = wing_1..3 at 0 5" has three images and then the
        // option "at".
        var images =
            !hasImage ? []
            : words.TakeIf("=") ? words.Names(word => LayerWords.Contains(word) || MotionReader.IsPoseWord(word))
            : [name];
        images.ForEach(image => checkImage(image, words.Place));

        var layer = new ClipLayer(name, images, words.Place);
        while (words.HasMore)
            ReadLayerOption(layer, words);
        clip.Layers.Add(layer);
    }

    void ReadLayerOption(ClipLayer layer, Words words)
    {
        switch (words.Take("an option"))
        {
            case "pivot":
                layer.Pivot = words.Point();
                break;
            case "on":
                layer.Carrier = words.Take("a layer's name");
                mentions.Add((layer.Carrier, words.Place));
                break;
            case "hidden":
                layer.IsHidden = true;
                break;
            case "ring":
                layer.Copies = words.Count();
                break;
            case "arc":
                layer.Arc = (words.Number(), words.Number());
                break;
            case "aim":
                layer.Aims = true;
                break;
            case "vary":
                layer.Variation = words.Positive();
                break;
            case "stagger":
                layer.StaggerFrames = words.Positive();
                break;
            case "chase":
                layer.Chases = true;
                break;
            case var word:
                // Repeated words pile up instead of replacing each other: "x 2 x 3" rests at 5,
                // and "scale 2 scale 3" at 6.
                foreach (var (channel, value) in MotionReader.ReadPose(word, words))
                    layer.Rest.Apply(channel, value);
                break;
        }
    }

    void ReadPart(OutlineLine line, Variant variant)
    {
        var words = new Words(variant.Fill(line.Text[line.Keyword.Length..], line.Place), line.Place);
        // "part 12" has no label and "part idle 12" has one. Only labels must be unique; any
        // number of parts can go without.
        var label = words.IsAtNumber ? "" : words.Take("the number of frames");
        if (label.Length > 0 && clip.Parts.Exists(other => other.Label == label))
            throw line.Place.Mistake($"there already is a part \"{label}\"");
        // The start is the total of the parts read so far, so it has to be worked out before this
        // part joins them.
        var part = new ClipPart(label, clip.TotalFrames, words.Count());
        words.End();
        clip.Parts.Add(part);

        foreach (var move in line.Children)
        {
            if (move.Text.Split(':', 2) is not [var subjects, _])
                throw move.Place.Mistake("a line of a part is \"LAYER: keys or motions\"");
            // Read once for the line, so all layers named before the colon share one Motion.
            var motion = motionReader.Read(move, variant, new(0, part.Frames, 1));
            foreach (var layer in new Words(variant.Fill(subjects, move.Place), move.Place).Names(_ => false))
            {
                mentions.Add((layer, move.Place));
                part.Motions.Add((layer, motion));
            }
        }
    }
}
