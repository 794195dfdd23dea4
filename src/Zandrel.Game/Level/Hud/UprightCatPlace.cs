namespace Zandrel.Game;

/// <summary>
/// On an upright screen the zoom keeps a short board small, which leaves a band of sky between the card and the board.
/// Where the band holds him, the HUD's cat steps down from the card and sits on the right end of the board's top row,
/// within the screen, and the score bar takes the middle of the card's row that he leaves.
/// </summary>
public sealed class UprightCatPlace : Component
{
    /// <summary>
    /// The least and the most the cat stands on the board; he sits in the card where the band is lower. The least lets
    /// him sit on a board of seven rows, whose band is a little lower than the card's own cat is high.
    /// </summary>
    public const float LeastHeight = 104;

    public const float MostHeight = 168;

    /// <summary>The kit's margin between the cat's ears and the card's foot.</summary>
    const float Margin = 8;

    public required CatFigure cat;
    public required Node scoreBar;

    /// <summary>
    /// The card's parchment, and the goals' well in its lower row: with the cat in the card, a band too low for him
    /// would show a thin strip of sky, so the card reaches down to the board, the kit's step above its frame, and the
    /// well keeps the middle of the lower row.
    /// </summary>
    public Anchors? card;

    public Node? goalsWell;

    /// <summary>Where the score bar stands in the card's row without the cat beside it.</summary>
    public required float scoreBarAloneX;

    Vector3 catInCard;
    Vector3 scoreBarInCard;
    bool isRecorded;

    /// <summary>True while the cat sits on the board rather than in the card.</summary>
    public bool IsOnBoard { get; private set; }

    /// <summary>
    /// Where the cat's middle stands in the card, in world units, while he sits on the board: a level window's cat who
    /// takes the HUD cat's place cheers there, right of the score bar in its middle and within the screen, rather than
    /// on the board under the window.
    /// </summary>
    public Vector2 CardSpot
    {
        get
        {
            var parent = cat.Node.Parent!;
            var spot = parent.ToWorld(new Vector2(catInCard.X, catInCard.Y));
            var halfWidth = cat.Node.Get<Widget>().Width * parent.WorldMatrix.M11 / 2;
            var bar = Bounds.Of(scoreBar).Transformed(scoreBar.WorldMatrix);
            var x = Math.Max(spot.X, bar.Right + Margin + halfWidth);
            return spot with { X = Math.Min(x, Screen.Size.X / 2 - Margin - halfWidth) };
        }
    }

    /// <summary>
    /// Seats the cat for the board at its resting place: in the band under the card when it is tall enough, in the
    /// card otherwise; his left side on the perch's left end, unless that puts him past the screen's right edge.
    /// Places are in screen units from the centre, y up.
    /// </summary>
    public void Fit(float cardBottom, Vector2 perch, float screenRight)
    {
        var perchTop = perch.Y;
        if (!isRecorded)
            (catInCard, scoreBarInCard, isRecorded) = (cat.Node.Position, scoreBar.Position, true);

        var parent = cat.Node.Parent!;
        var room = (cardBottom - Margin - perchTop) / parent.WorldMatrix.M22;
        var height = Math.Min(room, MostHeight);
        IsOnBoard = height >= LeastHeight;
        if (!IsOnBoard)
        {
            cat.Node.Scale = Vector2.One;
            cat.Node.Position = catInCard;
            PlaceScoreBar(scoreBarInCard);
            ReachDown((cardBottom - perchTop - BoardGap) / parent.WorldMatrix.M22);
            return;
        }
        ReachDown(0);

        var size = cat.Node.Get<Widget>().Size;
        var grown = height / size.Y;
        cat.Node.Scale = new(grown);
        var width = size.X * grown * parent.WorldMatrix.M11;
        var left = Math.Min(perch.X, screenRight - Margin - width);
        var paws = parent.ToLocal(new Vector2(left, perchTop));
        cat.Node.Position = new(paws.X + size.X * grown / 2, paws.Y + size.Y * grown / 2, catInCard.Z);
        PlaceScoreBar(scoreBarInCard with { X = scoreBarAloneX });
    }

    /// <summary>Between the card's foot and the board's frame when the card reaches down to it: a step of the kit.</summary>
    const float BoardGap = 16;

    float wellInCard = float.NaN;

    void ReachDown(float length)
    {
        if (card is null || goalsWell is null)
            return;
        if (float.IsNaN(wellInCard))
            wellInCard = goalsWell.Y;
        length = Math.Max(0, length);
        card.Bottom = card.Bottom.GetValueOrDefault() with { Absolute = -length };
        card.Apply();
        goalsWell.Y = wellInCard - length / 2;
    }

    /// <summary>Moves the bar, and the place that its slide brings it back to on the next turn of the screen.</summary>
    void PlaceScoreBar(Vector3 place)
    {
        scoreBar.Position = place;
        if (scoreBar.Find<TweenPosition>() is { } slide)
            (slide.StartPosition, slide.To) = (place, place);
    }
}
