namespace Zandrel.Game;

/// <summary>
/// The pill under a campaign's button, as wide as its text, and the door before it when there is one, with its margins
/// round them. A pill that fits under the button stands in its middle; a wider one keeps its left end where the widest
/// would, clear of the screen's edge, and grows towards the map.
/// </summary>
public sealed record TimerPill(UiSprite Face, float MaxWidth, float Margin, float ReachLeft)
{
    /// <summary>The room between the door and the caption beside it.</summary>
    const float DoorGap = 2;

    public void Fit(Label caption, Node? door)
    {
        var doorWidth = door is { IsActive: true } ? door.Get<UiSprite>().Size.X + DoorGap : 0;
        var room = MaxWidth - 2 * Margin - doorWidth;
        caption.Size = caption.Size with { X = room };
        var textWidth = MathF.Min(room, MathF.Ceiling(caption.PrintedSize.X));
        var width = textWidth + doorWidth + 2 * Margin;
        Face.Size = Face.Size with { X = width };
        Face.Node.X = MathF.Max(0, width / 2 - ReachLeft);
        var left = -width / 2 + Margin;
        if (door is { IsActive: true })
            door.X = left + (doorWidth - DoorGap) / 2;
        caption.Size = caption.Size with { X = textWidth };
        caption.Node.X = left + doorWidth + textWidth / 2;
    }
}
