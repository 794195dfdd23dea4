/*
 * Builds a Motion from the items of a line. An item that starts with a number is a key of the
 * motion itself; a cycle or a named motion becomes an inner motion with its own timing. Named
 * motions come back to Read through Definitions.Use, so they can nest. Times count from the start
 * of the motion they stand in, and percentages are of one pass of it.
 */
namespace Zandrel.Content;

/// <summary>Reads what moves a layer: keys, cycles of images and named motions.</summary>
sealed class MotionReader(Definitions named, Action<string, Place> checkImage)
{
    static readonly string[] PoseWords = ["at", "x", "y", "scale", "turn", "alpha", "fly"];
    static readonly string[] CycleWords = ["every", "from", "to", "times"];

    public static bool IsPoseWord(string word) => PoseWords.Contains(word);

    /// <summary>Reads the values that follow a pose word.</summary>
    public static (Channel Channel, float Value)[] ReadPose(string word, Words words) =>
        word switch
        {
            "at" => [(Channel.X, words.Number()), (Channel.Y, words.Number())],
            "x" => [(Channel.X, words.Number())],
            "y" => [(Channel.Y, words.Number())],
            "scale" when words.Number() is var across =>
            [
                (Channel.ScaleX, across),
                (Channel.ScaleY, words.IsAtNumber ? words.Number() : across),
            ],
            "turn" => [(Channel.Turn, words.Number())],
            "alpha" => [(Channel.Alpha, words.Number())],
            "fly" => [(Channel.Fly, words.Number())],
            _ => throw words.Unexpected(word),
        };

    public Motion Read(OutlineLine line, Variant variant, Timing timing)
    {
        var motion = new Motion(timing);
        foreach (var item in line.Items(variant))
        {
            // Use takes the name and the settings off the item before it calls back, so ReadTiming
            // finds only what follows them, as in "sway size=4 from 10 to 30".
            if (item.IsAtNumber)
                ReadKey(item, motion);
            else if (item.TakeIf("cycle"))
                motion.Inner.Add(ReadCycle(item, timing.Length));
            else
                named.Use(
                    item,
                    variant,
                    (definition, settings) =>
                        motion.Inner.Add(Read(definition, settings, ReadTiming(item, timing.Length)))
                );
        }
        return motion;
    }

    /// <summary>
    /// The words are optional but must come in this order, with nothing after them. The passes
    /// share the stretch: "from 10 to 30 times 4" starts at 10 with passes of 5 frames.
    /// </summary>
    static Timing ReadTiming(Words words, float span)
    {
        var from = words.TakeIf("from") ? words.Time(span) : 0;
        var to = words.TakeIf("to") ? words.Time(span) : span;
        var times = words.TakeIf("times") ? words.Count() : 1;
        words.End();
        return to > from
            ? new(from, (to - from) / times, times)
            : throw words.Place.Mistake("\"to\" must come later than \"from\"");
    }

    void ReadKey(Words words, Motion motion)
    {
        var time = words.Time(motion.Timing.Length);
        var easing = Easings.Linear;
        // Held back until the whole key is read, because the easing applies to all its values
        // wherever it stands: "10 x 5 out" equals "10 out x 5".
        List<(Channel Channel, float Value)> values = [];
        do
        {
            var word = words.Take("what the key changes");
            if (Easings.Find(word) is { } namedEasing)
                easing = namedEasing;
            else if (word is "show" or "hide")
                motion.Switches.Add(new(time, word == "show", word == "show" ? ReadImageIfAny(words) : null));
            else
                values.AddRange(ReadPose(word, words));
        } while (words.HasMore);

        foreach (var (channel, value) in values)
            motion.AddKey(channel, new(time, value, easing));
    }

    string? ReadImageIfAny(Words words)
    {
        // Null keeps the image that the layer shows already. Any word but a pose word is read as
        // an image, so an easing has to come before "show".
        if (!words.HasMore || IsPoseWord(words.Next))
            return null;
        var image = words.Take("an image");
        checkImage(image, words.Place);
        return image;
    }

    Motion ReadCycle(Words words, float span)
    {
        var images = words.Names(CycleWords.Contains);
        images.ForEach(image => checkImage(image, words.Place));
        float? every = words.TakeIf("every") ? words.Positive() : null;
        var cycle = new Motion(ReadTiming(words, span));

        // Without "every", the images share one pass evenly.
        var frames = every ?? cycle.Timing.Length / images.Count;
        // Covers one pass only, as Timing.Local wraps the time for the others. A pass of 10 frames
        // with a switch every 4 gets three, at 0, 4 and 8. The slack keeps a quotient just above a
        // whole number from adding one more at the very end.
        for (var step = 0; step < MathF.Ceiling(cycle.Timing.Length / frames - Timing.Slack); step++)
            cycle.Switches.Add(new(step * frames, true, images[step % images.Count]));
        return cycle;
    }
}
