namespace Zandrel.Game;

/// <summary>Keeps a name that the font cannot draw from showing as a gap.</summary>
public static class LabelExtentions
{
    const float NarrowestVisibleEdge = 8;

    public static void CheckTextHasNotSupportedSymbols(this Label? label, string replacementText)
    {
        if (!label.IsAlive())
            return;

        var size = label.Size;
        label.Overflow = Overflow.ResizeFreely;

        // The far edge, so that a label pivoted on its right is not taken for an empty one.
        if (Math.Max(label.LocalBounds.Right, -label.LocalBounds.Left) <= NarrowestVisibleEdge)
            label.Text = replacementText;
        label.Overflow = Overflow.ShrinkContent;
        label.Size = size;
    }

    public static void CheckFriendsNameHasNotSupportedSymbols(this Label? nameLabel) =>
        nameLabel.CheckTextHasNotSupportedSymbols(LocaleManager.instance.GetItem("label-your-friend"));

    public static void CheckYourNameHasNotSupportedSymbols(this Label? nameLabel) =>
        nameLabel.CheckTextHasNotSupportedSymbols(LocaleManager.instance.GetItem("label-you"));
}
