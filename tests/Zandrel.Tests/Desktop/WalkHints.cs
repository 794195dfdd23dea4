namespace Zandrel.Tests;

/// <summary>
/// Boots the whole game as a player gets it, and beside it tells, whenever the screen has come to rest, what a new
/// player would press next: the button that goes on, the swap that a lesson shows, or else a swap that matches. It only
/// tells: the input comes from outside the process, for a test to make in the real window.
/// </summary>
sealed class WalkHints : Component
{
    public const string HintLine = "walk: ";

    /// <summary>How long the screen must keep still before a hint is given: windows drop in and boards settle.</summary>
    const int RestFrames = 30;

    /// <summary>A hint that went unheeded, as a lost drag is, is given again after this many frames.</summary>
    const int RepeatFrames = 180;

    string? lastHint;
    string? previousFrameHint;
    int stillFrames;
    int framesSinceHint;

    public static void Show()
    {
        GameEntry.Boot();
        Stage.Build(() => new Node(nameof(WalkHints)).Add(new WalkHints()).Node);
    }

    protected override void OnFrame()
    {
        framesSinceHint++;
        var hint = Hint();
        stillFrames = hint == previousFrameHint ? stillFrames + 1 : 0;
        previousFrameHint = hint;
        if (hint is null || stillFrames < RestFrames || (hint == lastHint && framesSinceHint < RepeatFrames))
            return;

        Log.Info(HintLine + hint);
        (lastHint, framesSinceHint) = (hint, 0);
    }

    /// <summary>What to do now, or null while the screen is busy.</summary>
    static string? Hint()
    {
        var scenes = GlobalSceneManager.instance;
        if (scenes is null || scenes.inProcess)
            return null;
        if (WindowsManager.instance?.OpenedWindows is [.., var top])
            return top.IsClosing ? null : HintInWindow(top);
        if (scenes.hasSplash)
            return null;
        if (scenes.currentScene?.Find<BaseScene>() is not { } scene)
            return null;
        return scene switch
        {
            StartScene => Stage.Find<StartUI>() is { startUI.IsActive: true } title
                ? Click(title.playBtn, "play")
                : null,
            LevelScene => HintOnBoard(),
            MapScene map => HintOnMap(map),
            _ => null,
        };
    }

    static string? HintInWindow(WindowController window) =>
        window switch
        {
            PrivacyWindowController consent => Click(consent.okBtn, "accept"),
            LevelWinWindowController win => Click(
                ((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn,
                $"next after level {win.LevelData?.levelLib.id}"
            ),
            StartLevelWindowController start => Click(start.buttonsController.playBtn, "play the level"),
            InfoWindowController notice => Click(notice.okBtn, "ok"),
            WindowBankController bank => Click(
                (Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn,
                "close the bank"
            ),
            LevelFailWindowController fail => Click(fail.replayBtn, "replay"),
            AdditionalMovesWindowController offer => Click(offer.view.closeBtn, "give up"),
            AskBoostTutorialWindowController whips => Click(
                (Screen.IsPortrait ? whips.viewPortrait : whips.viewLandscape).BuyPanelView.ButtonObject,
                "take the free whips"
            ),
            _ => $"wait {window.GetType().Name}",
        };

    static string? HintOnBoard()
    {
        if (
            PlayPanel.instance is not { interactionAllowed: true } board
            || board.Node.Position != PlayPanel.playPanelPos
            || LevelScene.playDone
        )
            return null;

        var tutorial = TutorialController.instance;
        if (TutorialController.waitingForBoostUse && tutorial.availableCells is [var lit])
            return Tap(((int)lit.X, (int)lit.Y), "the lit cell");
        if (
            Stage.FindAllTagged(TutorialArrow.BoostArrowTag).FirstOrDefault(arrow => arrow.IsActiveInTree) is
            { Parent: { } pointed }
        )
            return pointed.Find<BoostItemController>() is { } whip ? Click(whip.buttonObject, "the whip") : null;
        if (tutorial.availableCells is [var from, var to])
            return Drag(((int)from.X, (int)from.Y), ((int)to.X, (int)to.Y), "the lesson's swap");
        // Between two steps of a lesson, the board takes nothing.
        if (TutorialController.currentScenario != -1)
            return null;
        return Sight.Of(LevelScene.levelData).Moves(new(0)) is [var move, ..]
            ? Drag(move.From, move.To, "a swap that matches")
            : null;
    }

    static string? HintOnMap(MapScene map)
    {
        if (map.mapOrder is not { Loaded: true })
            return null;
        // The map's lesson takes a click only once its cat points.
        if (HiderWithHighlightedAreaManager.Instance.IsLock && !TutorialCatAnimationSlide.catOpened)
            return null;
        var current = UserData.instance.CurrentUnlockedLevel;
        return map.simplePillows.Find(pillow => pillow.level == current) is { } button
            ? Click(button.Node, $"level {current?.dotID} on the map")
            : null;
    }

    static string Click(Node node, string what)
    {
        var pixel = Camera.Showing(node).WorldToScreen(node.Find<Collider>()?.WorldBounds.Center ?? node.WorldXY);
        return $"click {pixel.X:F0} {pixel.Y:F0} {what}";
    }

    static string Click(Component component, string what) => Click(component.Node, what);

    static string Tap((int row, int col) cell, string what)
    {
        var pixel = PixelOfCell(cell);
        return $"click {pixel.X:F0} {pixel.Y:F0} {what}";
    }

    static string Drag((int row, int col) from, (int row, int col) to, string what)
    {
        var (a, b) = (PixelOfCell(from), PixelOfCell(to));
        return $"drag {a.X:F0} {a.Y:F0} {b.X:F0} {b.Y:F0} {what}";
    }

    /// <summary>The middle of a cell, in screen pixels from the bottom left.</summary>
    static Vector2 PixelOfCell((int row, int col) cell)
    {
        var board = PlayPanel.instance!.Node;
        var local = new Vector2(cell.col * PlayPanel.CELL_WIDTH, -cell.row * PlayPanel.CELL_HEIGHT);
        return Camera.Showing(board).WorldToScreen(board.ToWorld(local));
    }
}
