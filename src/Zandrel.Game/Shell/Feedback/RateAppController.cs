using System.Globalization;

namespace Zandrel.Game;

/// <summary>Asks for one to five stars: five send the player to the store, fewer to a letter to support.</summary>
public sealed class RateAppController : WindowController
{
    public const string EmptyStarName = "empty_star";
    public const string GoldStarName = "gold_star";

    const int BestRating = 5;
    const float StarLightingSeconds = 0.2f;

    public required Button closeBtn;
    public required Button laterBtn;
    public required Button rateAppBtn;

    /// <summary>In order; each is named for its rating and holds its gold star at empty_star/gold_star.</summary>
    public required List<Node> stars;
    public rateSettings rateSetting;
    public Action? callback;
    public int rateApp;

    public void Load(Action? callback)
    {
        MapUI.NeedShowRateApp = false;
        UserData.instance.lastShowRateApp = QBExtension.GetTimestamp();
        this.callback = callback;
    }

    public void OnCloseClick(bool isPressed)
    {
        if (!isPressed)
            return;
        UserData.instance.lastShowRateApp = QBExtension.GetTimestamp();
        Close();
    }

    public void OnStarClick(Node star, bool isPressed)
    {
        if (!isPressed)
            return;
        foreach (var each in stars)
            SetLit(each, false);
        rateApp = int.Parse(star.Name, CultureInfo.InvariantCulture);
        StartTask(LightStars());
    }

    public void OnRateAppClick(bool isPressed)
    {
        if (!isPressed)
            return;
        if (rateApp != BestRating)
        {
            WindowsManager.instance.ShowSubmit();
            return;
        }

        Close();
        var user = UserData.instance;
        user.showRateApp = false;
        user.appRateDone = true;
        LogTable.AddTransactionZudiravaduStepClick(1);
        Main.instance.qbevents.LogSend();
        user.Save(saveToCloud: false);
        RateApp.Instance.OpenMarket(LocaleManager.instance.GetItem("rate-market-hint"));
    }

    public override void OnClosed()
    {
        base.OnClosed();
        callback?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        showHider = true;
        closeBtn.Pressed += OnCloseClick;
        laterBtn.Pressed += OnCloseClick;
        rateAppBtn.Pressed += OnRateAppClick;
        foreach (var star in stars)
            star.Get<Button>().Pressed += isPressed => OnStarClick(star, isPressed);
        Open();
    }

    static Node GoldStar(Node star) => star.Child(EmptyStarName).Child(GoldStarName);

    static void SetLit(Node star, bool isLit)
    {
        var gold = GoldStar(star);
        gold.SetActive(isLit);
        var pop = gold.Get<TweenScale>();
        if (isLit)
            pop.Replay();
        else
            pop.Enabled = false;
    }

    /// <summary>The rating is read at every star, so a newer choice cuts a chain that is still running.</summary>
    IEnumerator<Wait> LightStars()
    {
        for (var index = 0; index < rateApp && index < stars.Count; index++)
        {
            SetLit(stars[index], true);
            yield return Wait.Seconds(StarLightingSeconds);
        }
    }

    /// <summary>The store addresses, kept for the phone builds; the store page comes from the settings.</summary>
    public record struct rateSettings(string iOSAppLink, string AndroidAppLink);
}
