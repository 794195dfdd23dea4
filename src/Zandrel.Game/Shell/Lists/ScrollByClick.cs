namespace Zandrel.Game;

/// <summary>Two arrows that page the horizontal scroll view of this node, whose content starts at x = 0.</summary>
public sealed class ScrollByClick : Component
{
    const float SpringStrength = 3;

    public required Node leftArrow;
    public required Node rightArrow;

    /// <summary>One page, in UI units.</summary>
    public float deltaOffset = 300;
    public float leftBound = -150;

    ScrollView scrollView => Node.Get<ScrollView>();

    /// <summary>Content that is this near to an end counts as being there.</summary>
    float Slack => deltaOffset * 0.25f;

    public void OnLeftArrowClick(bool isPressed)
    {
        var x = scrollView.Content.X;
        if (isPressed && x != 0 && x < leftBound + Slack)
            Page(deltaOffset);
    }

    public void OnRightArrowClick(bool isPressed)
    {
        var width = scrollView.ContentBounds.Width;
        if (isPressed && width != 0 && Math.Abs(scrollView.Content.X) <= width - Slack)
            Page(-deltaOffset);
    }

    protected override void OnFirstFrame()
    {
        PointerEvents.Of(leftArrow).Pressed += OnLeftArrowClick;
        PointerEvents.Of(rightArrow).Pressed += OnRightArrowClick;
    }

    void Page(float by) => scrollView.Spring.Begin(scrollView.Content.XY + new Vector2(by, 0), SpringStrength);
}
