namespace Zandrel.Game;

static class LimitCounterTemplate
{
    /// <summary>Where the video button stands when the HUD does not say: on the pill's upper right corner.</summary>
    static readonly Vector2 VideoOnCorner = new(72, -16);

    /// <summary>Where the video button stands beside the pill's right end, clear of it.</summary>
    public static readonly Vector2 VideoBesidePill = new(104, 0);

    /// <summary>
    /// The origin is the middle of the number; the title stands over it. With <paramref name="videoRoom"/>, the counter
    /// steps that far to the left while its video button shows.
    /// </summary>
    public static RestrictionPanelController AddTo(Node parent, Vector2? videoAt = null, float videoRoom = 0)
    {
        var videoPlace = videoAt ?? VideoOnCorner;
        var counter = parent.AddChild("Limit");
        counter.AddSprite("button-blue", 144, 80).Named("Face").Node.Scale = new(0.95f);
        var video = counter.AddChild("Video", videoPlace.X, videoPlace.Y);
        video.Add(new Widget()).Pulsing(1.12f, seconds: 1);
        var watch = video.AddRoundButton("glyph-video", Hue.Green, 56).Hidden();

        // What the video gives, on the button's lower right: "+5" moves or seconds.
        var gain = watch.Node.AddBadge(44).At(10, -28);
        return counter.Add(
            new RestrictionPanelController
            {
                labelTitle = counter.AddText("", TextStyle.Body with { Size = 22 }, 136).At(0, 50),
                labelCount = counter.AddText("", TextStyle.On(Hue.Blue, 44), 96).At(0, 2),
                watchVideoBtn = watch,
                videoGainLabel = gain,
                videoRoom = videoRoom,
            }
        );
    }
}
