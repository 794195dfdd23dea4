namespace Zandrel.Game;

// Fitting the board between the HUD's panels, behind the splash, whenever the screen has turned.
public sealed partial class LevelScene
{
    const float LayoutDelaySeconds = 0.5f;
    const float RoomSlideSeconds = 0.3f;
    const int MostCellsAcross = 9;

    // How much of the screen's long side the largest board may take.
    const float PortraitBoardShare = 0.7f;
    const float LandscapeBoardShare = 0.65f;

    // HUD sizes count this much in the board's units; the panels are sized so the largest board clears them.
    const float BoardUnitsPerHudUnit = 0.87f;
    const float PortraitBoardLift = 4;

    /// <summary>The kit's margin between the board's frame and a panel.</summary>
    const float HudMargin = 8;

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

    /// <summary>Seats the upright HUD's cat in its card, or on a board short enough to leave him room above it.</summary>
    public UprightCatPlace? uprightCat;

    /// <summary>Gets the camera and the background after each fitting of the zoom. There is one listener at most.</summary>
    public Action<Camera, WorldSprite>? OnResizeDone;

    /// <summary>The shape that the board was last fitted to, once it has been.</summary>
    bool? laidOutPortrait;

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

    /// <summary>Zooms so that a board of nine cells fits its share of the screen.</summary>
    public void Resize(bool isPortrait)
    {
        var camera = MainCamera;
        var unzoomed = camera.ViewSize * camera.Zoom;
        var share = isPortrait ? new Vector2(1, PortraitBoardShare) : new Vector2(LandscapeBoardShare, 1);
        var zoom = Vector2.Abs(unzoomed * share / (MostCellsAcross * PlayPanel.CELL_WIDTH));
        ZoomCamera(Math.Min(zoom.X, zoom.Y));
        OnResizeDone?.Invoke(camera, background);
    }

    public void ZoomCamera(float koef) => MainCamera.Zoom = koef;

    /// <summary>
    /// Centres the board in what the panels leave: the goals and the score on one side of it (above in portrait,
    /// left in landscape), the boosts on the other.
    /// </summary>
    public void RepositionPlayPanel(bool isPortrait)
    {
        if (isPortrait)
            SlimPanelsIfShort(Screen.Size);

        var centred = new Vector2(PlayPanel.CELL_WIDTH - playPanel.width, playPanel.height - PlayPanel.CELL_HEIGHT) / 2;
        var place = isPortrait ? centred + PortraitShift() : (centred + LandscapeShift()) * playPanel.Node.Scale;
        var animator = isPortrait ? levelUI.portraitLevelAnimator : levelUI.landscapeLevelAnimator;
        animator.PanelFinalPosition = new(place, 0);
        playPanel.SetupPosition(place.X, place.Y);
        if (isPortrait)
            SeatUprightCat(place);
    }

    /// <summary>
    /// A bar that gains its first button in play, from a bought boost, takes back the room that the board had from it:
    /// the board slides over to its new place.
    /// </summary>
    public void GiveRoomToBoosts(BoostsPanelController bar)
    {
        if (laidOutPortrait != bar.isPortrait)
            return;
        var animator = bar.isPortrait ? levelUI.portraitLevelAnimator : levelUI.landscapeLevelAnimator;
        var from = playPanel.Node.Position;
        RepositionPlayPanel(bar.isPortrait);
        var to = animator.PanelFinalPosition;
        animator.playPanelAnimator.AnimateToPosition(to, (from - to).AsVector2(), 0, RoomSlideSeconds);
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
        laidOutPortrait = null;
        yield return Wait.Seconds(LayoutDelaySeconds);
        Resize(isPortrait);
        RepositionPlayPanel(isPortrait);
        laidOutPortrait = isPortrait;
        Stage.FindNode("Tutor_cat(Clone)")?.Find<TutorialCatAnimationSlide>()?.SlideCatOnLevel(!isPortrait);
    }

    /// <summary>
    /// The cat's perch on a board at rest at the place: the frame over the right end of the top row, the marks of its
    /// cells included, so that nothing of the board rises above his paws wherever he sits along it.
    /// </summary>
    void SeatUprightCat(Vector2 place)
    {
        var cells = playPanel.level.cells.list.Where(static cell => cell.enabled).ToList();
        if (uprightCat is not { } seat || cells.Count == 0)
            return;
        var row = cells.Min(static cell => cell.row);
        var column = cells.Where(cell => cell.row == row).Max(static cell => cell.col);
        var wood = FieldLayer.FrameReach * PlayPanel.PlayPanelScale;
        var corner = new Vector2(
            column * PlayPanel.CELL_WIDTH - PlayPanel.CELL_WIDTH / 2f,
            PlayPanel.CELL_HEIGHT / 2f + Math.Max(wood, PlayPanel.CELL_HEIGHT / 8f) - row * PlayPanel.CELL_HEIGHT
        );
        var parent = playPanel.Node.Parent!;
        var perch = parent.ToWorld(place + corner * playPanel.Node.Scale) * MainCamera.Zoom;
        var card = conditionsPanelBgPortrait.LocalBounds.Transformed(conditionsPanelBgPortrait.Node.WorldMatrix);
        seat.Fit(card.Bottom, perch, Screen.Width / 2f);
    }

    Vector2 PortraitShift()
    {
        var above = conditionsPanelBgPortrait.Height + progressPanelBgPortrait.Height;
        var below = BoostsRoom(boostsPanelBgPortrait, isPortrait: true).Y;
        var shift = (below - above) * BoardUnitsPerHudUnit / 2 + PortraitBoardLift;
        return new(0, Math.Min(shift, HighestPortraitShift(above)));
    }

    /// <summary>
    /// The highest that an upright board may stand and keep its frame the kit's margin under the card: a lesson's cat
    /// under a tall board would lift it so far that the card hid the frame's top.
    /// </summary>
    float HighestPortraitShift(float above)
    {
        var cardBottom = (Screen.Height / 2f - above - HudMargin) / MainCamera.Zoom;
        var frameTop = PlayPanel.CELL_HEIGHT / 2f + FieldLayer.FrameReach * PlayPanel.PlayPanelScale;
        return cardBottom - frameTop - (playPanel.height - PlayPanel.CELL_HEIGHT) / 2f;
    }

    Vector2 LandscapeShift()
    {
        var left = conditionsPanelBgLandscape.Width + progressPanelBgLandscape.Width;
        return new((left - BoostsRoom(boostsPanelBgLandscape, isPortrait: false).X) * BoardUnitsPerHudUnit / 2, 0);
    }

    /// <summary>
    /// What the boosts' side of the board keeps: the bar, unless it is empty, and the tutor cat's place while a lesson
    /// on the board goes on, under the bar of an upright screen and beside it on a lying one. Under an upright board
    /// the settings button keeps its corner, which the cat's place beside it leaves free.
    /// </summary>
    static Vector2 BoostsRoom(Widget area, bool isPortrait)
    {
        var isShown = area.Node.Find<BoostsPanelController>() is not { IsShown: false };
        var bar = isShown ? area.Size : Vector2.Zero;
        if (TutorialController.currentScenario is <= 0 or TutorialController.MapScenarioId)
            return isPortrait && !isShown ? new(0, LevelHudTemplate.PortraitSettingsRoom) : bar;
        var cat = TutorCatTemplate.Room(isPortrait);
        return isPortrait ? bar with { Y = bar.Y + cat.Y } : bar with { X = Math.Max(bar.X, cat.X) };
    }
}
