namespace Zandrel.Game;

// Fitting the board between the HUD's panels, behind the splash, whenever the screen has turned.
public sealed partial class LevelScene
{
    const float LayoutDelaySeconds = 0.5f;
    const int MostCellsAcross = 9;

    /// <summary>The least room, in screen units, between the largest board and a panel or the screen's edge.</summary>
    const float BoardMargin = 16;

    /// <summary>The marks of the generators stand half out of the top row, this share of a cell above the board.</summary>
    const float TopMarksCells = 0.25f;

    // On an upright screen shorter than this for its width, the panels beside the widest boards are slimmed down.
    const float ShortScreenRatio = 1.35f;
    const float SlimGoalsBottom = -84;
    const float SlimBoostsTop = 112;

    // The room that the goals and the score take on one side of the board, and the boosts on the other.
    public required Widget conditionsPanelBgLandscape;
    public required Widget boostsPanelBgLandscape;
    public required Widget progressPanelBgLandscape;
    public required Widget conditionsPanelBgPortrait;
    public required Widget boostsPanelBgPortrait;
    public required Widget progressPanelBgPortrait;

    public required SmartBoostPanelController smartBoostPortrait;

    /// <summary>Gets the camera and the background after each fitting of the zoom. There is one listener at most.</summary>
    public Action<Camera, WorldSprite>? OnResizeDone;

    static Camera MainCamera => GlobalSceneManager.instance.mainCamera;

    public void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        StartTask(ChangePanelToLandscape());
        StartTask(ResizeBack());
    }

    public void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        StartTask(ChangePanelToPortrait());
        StartTask(ResizeBack());
    }

    public IEnumerator<Wait> ChangePanelToLandscape() => ChangePanel(isPortrait: false);

    public IEnumerator<Wait> ChangePanelToPortrait() => ChangePanel(isPortrait: true);

    public IEnumerator<Wait> ResizeBack()
    {
        yield return Wait.Seconds(LayoutDelaySeconds);
        CoverScreenWithBackground();
    }

    /// <summary>Zooms so that a board of the largest size fits the room that the panels leave.</summary>
    public void Resize(bool isPortrait)
    {
        var room = BoardRoom(isPortrait).Size;
        var largest = MostCellsAcross * PlayPanel.CELL_WIDTH * new Vector2(1, 1 + TopMarksCells / MostCellsAcross);
        var zoom = room / largest;
        ZoomCamera(Math.Min(zoom.X, zoom.Y));
        OnResizeDone?.Invoke(MainCamera, background);
    }

    public void ZoomCamera(float koef) => MainCamera.Zoom = koef;

    public void RepositionPlayPanel(bool isPortrait)
    {
        var centred = new Vector2(PlayPanel.CELL_WIDTH - playPanel.width, playPanel.height - PlayPanel.CELL_HEIGHT) / 2;
        var marks = new Vector2(0, TopMarksCells * PlayPanel.CELL_HEIGHT / 2);
        var place = centred * playPanel.Node.Scale + BoardRoom(isPortrait).Center / MainCamera.Zoom - marks;
        var animator = isPortrait ? levelUI.portraitLevelAnimator : levelUI.landscapeLevelAnimator;
        animator.PanelFinalPosition = new(place, 0);
        playPanel.SetupPosition(place.X, place.Y);
    }

    public void SlimPanelsIfShort(Vector2 screen)
    {
        if (screen.Y / screen.X >= ShortScreenRatio || playPanel.width < MostCellsAcross * PlayPanel.CELL_WIDTH)
            return;

        var (goals, boosts) = (
            conditionsPanelBgPortrait.Node.Get<Anchors>(),
            boostsPanelBgPortrait.Node.Get<Anchors>()
        );
        goals.Bottom = goals.Bottom.GetValueOrDefault() with { Absolute = SlimGoalsBottom };
        boosts.Top = boosts.Top.GetValueOrDefault() with { Absolute = SlimBoostsTop };
        goals.Apply();
        boosts.Apply();

        var offer = smartBoostPortrait.Node.Get<TweenPosition>();
        offer.To = offer.To with { Y = SlimBoostsTop };
    }

    void FollowOrientation()
    {
        orientationController.ToLandscapeEvent += OnChangeOrientationToLandscape;
        orientationController.ToPortraitEvent += OnChangeOrientationToPortrait;
        orientationController.ToLandscapeEvent += playPanel.OnChangeOrientationToLandscape;
        orientationController.ToPortraitEvent += playPanel.OnChangeOrientationToPartrait;
    }

    IEnumerator<Wait> ChangePanel(bool isPortrait)
    {
        yield return Wait.Seconds(LayoutDelaySeconds);

        // The panels settle first, since the zoom and the board's place follow from the room that they leave.
        if (isPortrait)
            SlimPanelsIfShort(Screen.Size);
        Resize(isPortrait);
        RepositionPlayPanel(isPortrait);
        Stage.FindNode("Tutor_cat(Clone)")?.Find<TutorialCatAnimationSlide>()?.SlideCatOnLevel(!isPortrait);
    }

    /// <summary>
    /// The part of the screen, in its units from the centre, that lies between the panels on one side of the board
    /// (above it in portrait, left of it in landscape) and the boosts on the other, less a margin all round.
    /// </summary>
    public Rect BoardRoom(bool isPortrait)
    {
        var screen = Rect.Around(Vector2.Zero, Screen.Size);
        var room = isPortrait
            ? screen with
            {
                Top = Math.Min(OnScreen(conditionsPanelBgPortrait).Bottom, OnScreen(progressPanelBgPortrait).Bottom),
                Bottom = OnScreen(boostsPanelBgPortrait).Top,
            }
            : screen with
            {
                Left = Math.Max(OnScreen(conditionsPanelBgLandscape).Right, OnScreen(progressPanelBgLandscape).Right),
                Right = OnScreen(boostsPanelBgLandscape).Left,
            };
        return room.Grown(-BoardMargin);
    }

    /// <summary>Where a panel's own widget lies on the screen, without its frame's shadow.</summary>
    Rect OnScreen(Widget panel)
    {
        Matrix3x2.Invert(levelUI.uiRoot.Node.WorldMatrix, out var fromWorld);
        return panel.LocalBounds.Transformed(panel.Node.WorldMatrix * fromWorld);
    }
}
