namespace Zandrel.Game;

/// <summary>One mark on the score bar, with the stars that fill when the score gets there.</summary>
public sealed class StarContainer : Component
{
    const float StarScale = 0.3f;
    const int StarDepth = 7;

    public required Vector3[] starPositions;

    /// <summary>The seconds between one star's filling and the next one's.</summary>
    public float activateTimeout;

    public List<StarController> starsObjects => field ??= [.. starPositions.Select(CreateStar)];

    public void Activate()
    {
        foreach (var (index, star) in starsObjects.Index())
            star.Activate(index * activateTimeout);
    }

    /// <summary>Fills the stars at once, and in silence.</summary>
    public void Fill() => starsObjects.ForEach(star => star.Fill());

    protected override void OnFirstFrame() => _ = starsObjects;

    StarController CreateStar(Vector3 position)
    {
        var star = PrefabHelper.InstantiatePrefab(ScoreBarTemplate.EmptyStar, Node);
        (star.Position, star.Scale) = (position, new(StarScale));
        star.Get<UiSprite>().Order = StarDepth;
        return star.Get<StarController>();
    }
}
