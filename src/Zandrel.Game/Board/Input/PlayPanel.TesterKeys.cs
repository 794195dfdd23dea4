namespace Zandrel.Game;

// Testers make special gems by tapping with a key held. A player's keyboard has the same keys, so they work only in a
// debug build or for an administrator.
public sealed partial class PlayPanel
{
    // Held keys; the gem debug window may also set the first.
    public bool isCTRLPressed;
    public bool isALTPressed;
    public bool isSHIFTPressed;
    public bool isRightCTRLPressed;

    static bool TesterShortcutsAllowed => DebugGate.IsOpen;

    /// <summary>Whether a held key turned the tapped gem into a special one, or shuffled the board.</summary>
    public bool TryMakeTransformHack(GemData gem)
    {
        if (!TesterShortcutsAllowed)
            return false;

        var kinds = Kinds;
        if (isCTRLPressed)
            return TransformForTester(gem, kinds.colorBombItem, isVertical: false);
        if (isALTPressed)
            return TransformForTester(gem, kinds.lineItem, HUDWidget.transformGems.isVertical);
        if (isSHIFTPressed)
            return TransformForTester(gem, kinds.bombItem, isVertical: false);
        if (!isRightCTRLPressed)
            return false;
        ShuffleGems();
        return true;
    }

    /// <summary>Follows the keys once a frame, so that a tap sees what was held when it came.</summary>
    void TrackTesterKeys()
    {
        isCTRLPressed = Follow(Key.LeftControl, isCTRLPressed);
        isALTPressed = Follow(Key.LeftAlt, isALTPressed);
        isSHIFTPressed = Follow(Key.LeftShift, isSHIFTPressed);
        isRightCTRLPressed = Follow(Key.RightControl, isRightCTRLPressed);

        static bool Follow(Key key, bool held) =>
            Platform.Input.KeyWentDown(key) || (held && !Platform.Input.KeyWentUp(key));
    }

    // No sound, no goal and no extra time: only the look changes with the kind.
    bool TransformForTester(GemData gem, GemLibItem kind, bool isVertical)
    {
        gem.Transform(kind, isVertical);
        gemsLayer.ShowTransformation(gem);
        return true;
    }
}
