namespace Zandrel.Game;

// The coins and the lives, with the time to the next life or what is left of an endless hour.
public sealed partial class MapUI
{
    const string HeartSprite = "ico_life_82x82";
    const string EndlessHourSprite = "item_22_80x80";

    /// <summary>The name of the one timed call that keeps the lives display up to date.</summary>
    const string LifeRefreshCall = "LifeRefresh";

    const float LifeRefreshSeconds = 1;

    /// <summary>Such as 3[FEDE59]/5[-]: the slash and the maximum are drawn in gold.</summary>
    static string LivesText() => $"{User.life.count}[FEDE59]/{User.life.maxCount}[-]";

    public void OnMoneyChange() => moneyCountLabel.Text = Digits.Grouped(User.money.Coins);

    public void OnLifesChange()
    {
        lifeCountLabel.Text = LivesText();
        UpdateLifeTime();
    }

    /// <summary>
    /// Redraws the lives and, while they are short or an endless hour runs, does so again a second later. Any caller
    /// replaces the refresh to come, so that one timer runs however often this is called.
    /// </summary>
    public void UpdateLifeTime()
    {
        CancelCalls(LifeRefreshCall);
        if (HasEndlessHour(out var buff))
        {
            ShowEndlessHour(buff);
            RefreshLater();
            return;
        }

        _heartIcon.SpriteName = HeartSprite;
        ShowLivesPlus(true);
        lifeCountLabel.Text = LivesText();
        var life = User.life;
        lifeTimerPanel.SetActive(!life.isFull);
        if (life.isFull)
            return;
        lifeTimeLabel.Text = QBExtension.SecondsToTime(life.GetTimeToNextAutoIncrement());
        RefreshLater();
    }

    /// <summary>Asking also drops a buff that has run out.</summary>
    static bool HasEndlessHour(out UserBuffData buff) =>
        User.buffs.TryGetValue(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR, out buff!)
        && User.IsInfinityLifeBuffActive(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);

    void ShowEndlessHour(UserBuffData buff)
    {
        lifeCountLabel.Text = QBExtension.SecondsToTime(buff.GetTimeLeft(), showHours: true);
        lifeTimerPanel.SetActive(false);
        _heartIcon.SpriteName = EndlessHourSprite;
        ShowLivesPlus(false);
    }

    /// <summary>
    /// No life can be added while an endless hour runs, so the plus steps aside and its room goes to the hours,
    /// minutes and seconds, which then stand at their full size.
    /// </summary>
    void ShowLivesPlus(bool shown)
    {
        if (livesBtn.Node.Find<Pill>()?.Plus is not { } plus || plus.Node.IsActive == shown)
            return;
        plus.Node.SetActive(shown);
        var (width, x) = shown ? (-PlusRoom, -PlusShift) : (PlusRoom, PlusShift);
        lifeCountLabel.Size += new Vector2(width, 0);
        lifeCountLabel.Node.X += x;
    }

    /// <summary>
    /// What the lives' number gains across without the plus, and how far its middle moves right: it then runs from
    /// the heart to the pill's right end.
    /// </summary>
    const float PlusRoom = 28;
    const float PlusShift = 12;

    void RefreshLater() => CallAfter(LifeRefreshSeconds, UpdateLifeTime, LifeRefreshCall);
}
