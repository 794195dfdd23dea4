/*
 * Draws chosen clips from the compiled atlas pages onto one preview picture. Write finds the clips
 * by name, and AddStrip picks sample frames of each. StampsOf flattens a frame, nested clips
 * included, into a list of placed images, which Draw paints into a cell. All frames of a clip
 * share the same bounds, so that movement shows from cell to cell. Atlas pages are decoded once
 * and kept for all strips of the run.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>Shows an animator clips as strips of frames, with a red cross where the game holds each clip.</summary>
sealed class ClipStrips(ClipLibrary library)
{
    const int Width = 1900;
    const int FramesPerPart = 10;
    const float MaxCellPixels = 360;
    const float MaxPixelsPerUnit = 1.5f;
    const float CrossUnits = 3;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Dictionary<string, SKImage> pages = [];

    readonly record struct Stamp(ClipImage Image, Matrix3x2 Placing, float Alpha)
    {
        /// <summary>
        /// The image is centred on its own origin, and the matrix moves it from there.
        /// </summary>
        public SKRect Area => SKRect.Create(-Image.Size.X / 2, -Image.Size.Y / 2, Image.Size.X, Image.Size.Y);

        /// <summary>
        /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the two off-diagonal
        /// values change places.
        /// </summary>
        public SKMatrix Matrix =>
            new(Placing.M11, Placing.M21, Placing.M31, Placing.M12, Placing.M22, Placing.M32, 0, 0, 1);
    }

    /// <param name="symbols">Clip names, in which * stands for anything.</param>
    public static void Write(
        SourceFolder content,
        SourceFolder compiled,
        string libraryPath,
        string[] symbols,
        string picture
    )
    {
        var file =
            content.Folder("clips").FindFile(libraryPath + ClipStep.Extension)
            ?? throw new UsageException($"There is no content/clips/{libraryPath}{ClipStep.Extension}");
        var library = ClipStep.Read(file, content, compiled.Folder(ArtStep.AtlasFolder).Files("*.json"));

        var (strips, sheet) = (new ClipStrips(library), new PreviewSheet(Width));
        foreach (var symbol in symbols)
        {
            // The match ignores case, and ? stands for a single character.
            var matches = library
                .Clips.Values.Where(clip => FileSystemName.MatchesSimpleExpression(symbol, clip.Name))
                .ToList();
            if (matches.Count == 0)
                throw new UsageException(
                    $"There is no clip \"{symbol}\" among: {string.Join(' ', library.Clips.Keys)}"
                );
            matches.ForEach(clip => strips.AddStrip(sheet, clip));
        }
        sheet.Save(picture);
    }

    void AddStrip(PreviewSheet sheet, Clip clip)
    {
        // Spreads up to FramesPerPart samples evenly from a part's first frame to its last: 25
        // frames from 0 give 0, 2, 5, 8, 10, 13, 16, 18, 21 and 24. A part of one frame has count
        // 1, where Math.Max keeps the divisor from being zero.
        var frames = (
            from part in clip.Parts
            let count = Math.Min(FramesPerPart, part.Frames)
            from step in Enumerable.Range(0, count)
            let frame = part.Start + step * (part.Frames - 1) / Math.Max(1, count - 1)
            let caption = $"{(frame == 0 ? clip.Name : frame)} {(step == 0 ? part.Label : "")}"
            select (Caption: caption, Stamps: StampsOf(clip, frame, Matrix3x2.Identity, 1).ToList())
        ).ToList();

        var node = -library.CentreOf(clip);
        var cross = SKRect.Inflate(SKRect.Create(node.X, node.Y, 0, 0), CrossUnits, CrossUnits);
        // Starting from the cross keeps it in view and gives the bounds a size even when no frame
        // has a stamp.
        var bounds = frames
            .SelectMany(frame => frame.Stamps)
            .Select(stamp => stamp.Matrix.MapRect(stamp.Area))
            .Aggregate(cross, SKRect.Union);

        if (frames.Count > 1)
            sheet.StartRow();
        foreach (var (caption, stamps) in frames)
            sheet.Add(caption, Draw(stamps, bounds, cross));
    }

    IEnumerable<Stamp> StampsOf(Clip clip, int frame, Matrix3x2 outer, float outerAlpha)
    {
        foreach (var (layer, copy) in clip.Drawn)
        {
            if (clip.PoseAt(layer, copy, frame) is not { IsVisible: true, Image: { } image } pose)
                continue;

            // Applied from top to bottom: the pivot moves to the origin, so that scaling and
            // turning happen around it, and the outer clip's placing comes last.
            var placing =
                Matrix3x2.CreateTranslation(-layer.Pivot)
                * Matrix3x2.CreateScale(pose.Scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn))
                * Matrix3x2.CreateTranslation(pose.Position)
                * outer;
            // Counts the unbroken run of visible frames before this one, as a nested clip starts
            // over when its layer appears. Visible since frame 4, it has age 3 at frame 7, and
            // with 2 frames in all it shows its frame 1.
            var age = Enumerable
                .Range(0, frame)
                .Reverse()
                .TakeWhile(earlier => clip.PoseAt(layer, copy, earlier).IsVisible);
            var stamps = library.Resolve(image) is Clip nested
                ? StampsOf(nested, age.Count() % nested.TotalFrames, placing, pose.Alpha * outerAlpha)
                : [new(library.Images[image], placing, pose.Alpha * outerAlpha)];
            foreach (var stamp in stamps)
                yield return stamp;
        }
    }

    SKImage Draw(List<Stamp> stamps, SKRect bounds, SKRect cross)
    {
        // Bounds of 480 by 200 get the scale 0.75 and a surface of 361 by 151, where the added
        // pixel makes up for the fraction that the cast drops.
        var scale = Math.Min(MaxPixelsPerUnit, MaxCellPixels / Math.Max(bounds.Width, bounds.Height));
        using var surface = Images.Surface((int)(bounds.Width * scale) + 1, (int)(bounds.Height * scale) + 1);
        using var paint = new SKPaint();
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        // Canvas calls apply to points in reverse order, so this shift is in clip units and comes
        // before the scaling.
        canvas.Translate(-bounds.Left, -bounds.Top);
        foreach (var stamp in stamps)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(stamp.Matrix);
            paint.ColorF = new(1, 1, 1, stamp.Alpha);
            canvas.DrawImage(PageOf(stamp.Image), stamp.Image.Region, stamp.Area, Smooth, paint);
        }

        // Setting the colour also restores full opacity after the last stamp's alpha, and drawing
        // last puts the cross on top.
        paint.Color = SKColors.Red;
        canvas.DrawLine(cross.Left, cross.MidY, cross.Right, cross.MidY, paint);
        canvas.DrawLine(cross.MidX, cross.Top, cross.MidX, cross.Bottom, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// Decodes the page to raster pixels at once, so that later stamps from it need no decoding.
    /// </summary>
    SKImage PageOf(ClipImage image) =>
        pages.TryGetValue(image.PageFile, out var page)
            ? page
            : pages[image.PageFile] = SKImage.FromEncodedData(image.PageFile).ToRasterImage(ensurePixelData: true);
}
