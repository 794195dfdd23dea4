namespace Zandrel.Game;

/// <summary>
/// One level in a sponsored book: its best stars and a play button, greyed while the level before it on the same map
/// is still to be won.
/// </summary>
public sealed class CurrentLevelController : Component
{
    public const string TemplatePath = "Windows/Book/BookLevel";
    public const string STAR_SPRITE_NAME = "ico_star_full_70x70";
    public const string LockTitleKey = "zone-lock-levels-title";
    public const string LockTextKey = "zone-lock-levels-alert";

    public required UiSprite _starOne;
    public required UiSprite _starTwo;
    public required UiSprite _starThree;
    public required Button _playBtn;
    public required UiSprite _playBtnBg;

    /// <summary>The level's number on the map.</summary>
    public required Label numberLabel;

    /// <summary>The look of a locked level's play button.</summary>
    public Color offColor = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);

    LevelLibItem? _levelLib;
    int _currentLevelId;

    public LevelLibItem? Level => _levelLib;

    /// <summary>Called by the book for each of its levels, before the entry's first frame.</summary>
    public void SetLevelLib(int levelId)
    {
        _currentLevelId = levelId;
        _levelLib = LevelLibrary.instance.GetItem(levelId);
        numberLabel.Text = _levelLib?.dotID.ToString() ?? "";
        if (!CheckIfPreviousLevelIsFinished())
            LookLocked();
    }

    /// <summary>The first level of a map is open, and so is one whose previous id is on another map or won.</summary>
    public bool CheckIfPreviousLevelIsFinished()
    {
        if (_levelLib is null || _levelLib.dotID == 1)
            return true;
        var previous = LevelLibrary.instance.GetItem(_currentLevelId - 1);
        return previous is null
            || previous.globalMapID != _levelLib.globalMapID
            || UserData.instance.levelStatistics.GetStatistics(previous.id) is not null;
    }

    public void CheckStars()
    {
        var stars = UserData.instance.levelStatistics.GetStatistics(_currentLevelId)?.bestStarCount ?? 0;
        foreach (var star in ((UiSprite[])[_starOne, _starTwo, _starThree]).Take(stars))
            star.SpriteName = STAR_SPRITE_NAME;
    }

    public void OnPlayBtnClick()
    {
        if (_levelLib is null)
            return;
        if (UserData.instance.life.count == 0)
        {
            WindowsManager.instance.ShowNoLives();
            AudioManager.instance.Play(SelectLevelController.OutOfLivesSound, parent: Node);
        }
        else if (CheckIfPreviousLevelIsFinished())
            WindowsManager.instance.ShowStartLevel(_levelLib);
        else
            WindowsManager.instance.ShowInfo(
                LocaleManager.instance.GetItem(LockTitleKey),
                LocaleManager
                    .instance.GetItem(LockTextKey)
                    .Replace(Macros.LEVEL_TITLE, (_levelLib.dotID - 1).ToString())
            );
    }

    protected override void OnCreate() => _playBtn.Clicked += OnPlayBtnClick;

    protected override void OnFirstFrame() => CheckStars();

    protected override void OnDestroy() => _playBtn.Clicked -= OnPlayBtnClick;

    void LookLocked()
    {
        _playBtnBg.Color = offColor;
        _playBtn.HoverColor = _playBtn.PressedColor = offColor;
    }
}
