namespace Zandrel.Game;

/// <summary>Slides the panels of one HUD, and the board, in from the edges of the screen.</summary>
public abstract class LevelAnimatorBase : Component
{
    public const int NO_MOVE = 0;
    public const int FROM_RIGHT = 1;
    public const int FROM_LEFT = -1;
    public const int FROM_UP = 1;
    public const int FROM_DOWN = -1;

    /// <summary>The seconds that one element slides.</summary>
    public const float ELEMENT_DURATION = 0.4f;

    /// <summary>The seconds over which the starts of a list's elements are spread.</summary>
    public const float SUM_DELAY = 0.25f;

    const float BoardSeconds = 0.65f;

    public required LevelUI levelUI;
    public required TweenPosition playPanelAnimator;
    public required BoostsPanelController boostPanelController;
    public required ConditionsPanelController conditionsPanelController;
    public required TweenPosition levelPanelAnimator;
    public required TweenPosition levelNumberAnimator;
    public required TweenPosition progressAnimator;

    /// <summary>The boost bar, which comes in as one piece with the settings button from its side of the board.</summary>
    public required Node _boostPanel;

    public required TweenPosition settingsBtnAnimator;

    protected readonly List<TweenPosition> upOrLeftAnimatorsList = [];
    protected readonly List<TweenPosition> centerAnimatorsList = [];
    protected readonly List<TweenPosition> downOrRightAnimatorsList = [];

    bool isStartPositionsSet;
    bool isAnimationLoaded;

    /// <summary>Where the board comes to rest.</summary>
    public Vector3 PanelFinalPosition { get; set; }

    public void Animate()
    {
        if (!isAnimationLoaded)
            LoadAnimations();
        StartElementsAnimations();
        StartPanelAnimation();
        isAnimationLoaded = isStartPositionsSet = true;
    }

    /// <summary>The elements come one after another, from a quarter of the screen away.</summary>
    public void StartElementsAnimation(List<TweenPosition> animatorsList, int directionX, int directionY)
    {
        var away = levelUI.Ratio * new Vector2(Screen.Width / 4 * directionX, Screen.Height / 4 * directionY);
        foreach (var (index, element) in animatorsList.Index())
        {
            // Later the element may be caught on its way, so its place is noted only once.
            if (!isStartPositionsSet)
                element.StartPosition = element.Node.Position;
            element.To = element.StartPosition;
            element.AnimateToStartPosition(away, index * SUM_DELAY / animatorsList.Count, ELEMENT_DURATION);
        }
    }

    public void StartPanelAnimation(Vector3 final, int directionX, int directionY)
    {
        var away = levelUI.Ratio * Screen.Size * new Vector2(directionX, directionY);
        playPanelAnimator.AnimateToPosition(final, away, delay: 0, BoardSeconds);
    }

    public void StopAnimations()
    {
        foreach (var element in upOrLeftAnimatorsList.Concat(centerAnimatorsList).Concat(downOrRightAnimatorsList))
            element.RewindToEnd();
        playPanelAnimator.RewindToEnd();
    }

    protected abstract void StartElementsAnimations();

    protected abstract void StartPanelAnimation();

    protected abstract void LoadAnimations();

    /// <summary>The given panels lead, and the goals follow them. The boosts come from the other side.</summary>
    protected void LoadAnimations(params TweenPosition[] panels)
    {
        upOrLeftAnimatorsList.AddRange([.. panels, .. conditionsPanelController.AnimatorsList]);
        downOrRightAnimatorsList.AddRange([_boostPanel.Get<TweenPosition>(), settingsBtnAnimator]);
    }
}
