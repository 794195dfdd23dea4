namespace Zandrel.Game;

// A smart-boost offer of a boost that the player owns points at its button instead of opening a popup.
public sealed partial class BoostsPanelController
{
    const float FlashGrowth = 1.11f;
    const float FlashHalfSeconds = 0.7f;

    public BoostItemController? currentFlashingBoost;

    TweenScale? flashTween;

    /// <summary>Swells the button and lets it go, over and over, until the offer ends or a boost is used.</summary>
    public void StartBoostFlashing(BoostItemController boost)
    {
        StopBoostFlashing();
        currentFlashingBoost = boost;
        var scale = boost.Node.Scale;
        flashTween = boost.Node.Add(
            new TweenScale
            {
                From = scale,
                To = scale * FlashGrowth,
                Duration = FlashHalfSeconds,
                Style = TweenStyle.PingPong,
            }
        );
        flashTween.PlayForward();
        if (PlayPanel.instance is { } board)
            board.isSmartBoostFlashing = true;
    }

    /// <summary>Puts the button back at the size it had before it flashed.</summary>
    public void StopBoostFlashing()
    {
        if (currentFlashingBoost is null)
            return;
        if (currentFlashingBoost.IsAlive() && flashTween.IsAlive())
        {
            // Stopped first, so that the tween takes no further step in the frame that removes it.
            flashTween.Enabled = false;
            flashTween.DestroyComponent();
            currentFlashingBoost.Node.Scale = flashTween.From;
        }
        flashTween = null;
        currentFlashingBoost = null;
    }
}
