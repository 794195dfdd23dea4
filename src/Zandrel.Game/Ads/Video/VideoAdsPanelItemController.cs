namespace Zandrel.Game;

/// <summary>
/// One step of the ladder on a panel: its prize, and whether it is watched, the one being worked toward, or still out
/// of reach. The step being worked toward stands enlarged, its prize pushed away from the bar to make room for the
/// play mark. On the shown panel a step changes state only through its animations, whose ends finish the change.
/// </summary>
public sealed class VideoAdsPanelItemController : Component
{
    public const string CURRENT_STATE = "current";
    public const string WATCHED_STATE = "watched";
    public const string NOT_AVAILABLE_STATE = "notAvailable";

    /// <summary>How much an upright panel's current step grows in width, in the panel's units.</summary>
    public const float WIDTH_PADDING = 60;

    /// <summary>How much a lying panel's current step grows in height, in the panel's units.</summary>
    public const float HEIGHT_PADDING = 60;

    public required UiSprite mainBg;
    public required UiSprite watchedBg;
    public required UiSprite currentBg;
    public required UiSprite notAvailableBg;
    public required Node completeImg;
    public required Node dropImg;
    public required UiSprite prizeIcon;
    public required Node play;
    public required Label prizeCount;
    public required Label countLeftWatch;

    public string currentState = "";
    public VideoAdsLibItem? videoLibItem;
    public Vector2 mainBgSize;
    public Vector2 dropImgPosition;
    public bool isPortrait;
    public StateAnimator? animator;

    static VideoAdsManager Ladder => VideoAdsManager.Instance;

    static int CountWatched => UserData.instance.userVideoAds.CountWatched;

    /// <summary>Odd steps stand on one side of the bar, even ones on the other, so an enlargement points away from it.</summary>
    bool IsOdd => videoLibItem is { id: var id } && id % 2 != 0;

    /// <summary>Away from the bar: left or up for an odd step, right or down for an even one.</summary>
    public Vector2 Outward =>
        (isPortrait, IsOdd) switch
        {
            (true, true) => new(-1, 0),
            (true, false) => new(1, 0),
            (false, true) => new(0, 1),
            (false, false) => new(0, -1),
        };

    public Vector2 EnlargedBgSize =>
        isPortrait ? mainBgSize + new Vector2(WIDTH_PADDING, 0) : mainBgSize + new Vector2(0, HEIGHT_PADDING);

    public Vector2 MovedDropPosition => dropImgPosition + Outward * (isPortrait ? WIDTH_PADDING : HEIGHT_PADDING);

    /// <summary>The names of a step's two animations, by where it stands: current to watched, not available to current.</summary>
    public static (string ToWatched, string ToCurrent) AnimationsOf(bool isPortrait, bool isOdd) =>
        (isPortrait, isOdd) switch
        {
            (true, true) => ("PortraitLeftFromCurrenToWatchedAnim", "PortraitLeftFromNotAvailableToCurrentAnim"),
            (true, false) => ("PortraitRigthFromCurrenToWatchedAnim", "PortraitRigthFromNotAvailableToCurrentAnim"),
            (false, true) => ("LandscapeTopFromCurrenToWatchedAnim", "LandscapeTopFromNotAvailableToCurrentAnim"),
            (false, false) => (
                "LandscapeBottomFromCurrenToWatchedAnim",
                "LandscapeBottomFromNotAvailableToCurrentAnim"
            ),
        };

    public string CurrentToWatchedAnimation => AnimationsOf(isPortrait, IsOdd).ToWatched;

    public string NotAvailableToCurrentAnimation => AnimationsOf(isPortrait, IsOdd).ToCurrent;

    public void Load(VideoAdsLibItem libItem, bool isPortrait)
    {
        this.isPortrait = isPortrait;
        mainBgSize = mainBg.Size;
        dropImgPosition = dropImg.XY;
        videoLibItem = libItem;
        LadderPrize.Show(LadderPrize.Of(libItem), prizeIcon, prizeCount, prefix: "", uncounted: "");
        SetState();
    }

    /// <summary>Refreshes the count; the hidden panel also takes a changed state at once.</summary>
    public void UpdateItem(bool isActive, bool StateChanged)
    {
        SetCountLeft();
        if (!StateChanged || isActive || GetState() == currentState)
            return;
        RestoreLayout();
        SetState();
    }

    public string GetState()
    {
        if (videoLibItem is null)
            return NOT_AVAILABLE_STATE;
        if (CountWatched >= videoLibItem.videosCount)
            return WATCHED_STATE;
        return Ladder.GetCurrentVideoAdsItem() == videoLibItem ? CURRENT_STATE : NOT_AVAILABLE_STATE;
    }

    public void SetState()
    {
        SetCountLeft();
        ShowAllParts();
        var state = GetState();
        switch (state)
        {
            case WATCHED_STATE:
                Hide(currentBg.Node, notAvailableBg.Node, dropImg, play);
                break;
            case CURRENT_STATE:
                Hide(watchedBg.Node, notAvailableBg.Node, completeImg);
                Enlarge();
                break;
            default:
                Hide(currentBg.Node, watchedBg.Node, completeImg, play);
                break;
        }
        currentState = state;
    }

    public void AnimateCurrentToWatched() => Animator.Play(CurrentToWatchedAnimation);

    public void AnimateNotAvailableToCurrent() => Animator.Play(NotAvailableToCurrentAnimation);

    /// <summary>The end of the current-to-watched animation: the step is watched, and its prize is handed over.</summary>
    public void FromCurrentToAWatchedAnimComplete()
    {
        RestoreLayout();
        SetState();
        if (videoLibItem is not null)
            VideoAdsScene.instance?.ShowDropWindow(videoLibItem);
    }

    /// <summary>The end of the not-available-to-current animation: the step is the next one, and play may go on.</summary>
    public void FromNotAvailableToCurrentAnimComplete()
    {
        RestoreLayout();
        SetState();
        VideoAdsScene.instance?.Unlock();
    }

    /// <summary>Sizes every background of the step together, as they lie one over another.</summary>
    public void SetBgSize(Vector2 size)
    {
        foreach (var background in (UiSprite[])[mainBg, watchedBg, currentBg, notAvailableBg])
            background.Size = size;
    }

    protected override void OnFirstFrame() => animator ??= Node.Find<StateAnimator>();

    StateAnimator Animator => animator ??= Node.Get<StateAnimator>();

    void SetCountLeft() =>
        countLeftWatch.Text = Math.Max((videoLibItem?.videosCount ?? 0) - CountWatched, 0).ToString();

    void Enlarge()
    {
        SetBgSize(EnlargedBgSize);
        dropImg.XY = MovedDropPosition;
    }

    void RestoreLayout()
    {
        SetBgSize(mainBgSize);
        dropImg.XY = dropImgPosition;
        dropImg.Scale = Vector2.One;
        completeImg.Scale = Vector2.One;
        play.Scale = Vector2.One;
    }

    void ShowAllParts()
    {
        foreach (
            var part in (Node[])
                [mainBg.Node, watchedBg.Node, currentBg.Node, notAvailableBg.Node, completeImg, dropImg, play]
        )
            part.SetActive(true);
    }

    static void Hide(params Node[] parts)
    {
        foreach (var part in parts)
            part.SetActive(false);
    }
}
