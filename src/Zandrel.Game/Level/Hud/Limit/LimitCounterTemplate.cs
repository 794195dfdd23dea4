namespace Zandrel.Game;

static class LimitCounterTemplate
{
    /// <summary>Where the video button stands when the HUD does not say: on the pill's upper right corner.</summary>
    static readonly Vector2 VideoOnCorner = new(72, -16);

    /// <summary>The origin is the middle of the number; the title stands over it.</summary>
    public static RestrictionPanelController AddTo(Node parent, Vector2? videoAt = null)
    {
        var videoPlace = videoAt ?? VideoOnCorner;
        var counter = parent.AddChild("Limit");
        counter.AddSprite("button-blue", 144, 80).Named("Face").Node.Scale = new(0.95f);
        var video = counter.AddChild("Video", videoPlace.X, videoPlace.Y);
        video.Add(new Widget()).Pulsing(1.12f, seconds: 1);
        return counter.Add(
            new RestrictionPanelController
            {
                labelTitle = counter.AddText("", TextStyle.Body with { Size = 22 }, 136).At(0, 50),
                labelCount = counter.AddText("", TextStyle.On(Hue.Blue, 44), 96).At(0, 2),
                watchVideoBtn = video.AddRoundButton("glyph-video", Hue.Green, 56).Hidden(),
            }
        );
    }
}
