namespace Zandrel.Game;

/// <summary>
/// The window that tells of the kitten caught and shows the coins and buffs it paid. The reward was granted and saved
/// when the level was won; this only shows it.
/// </summary>
public sealed class CatchMeRewardController : WindowController
{
    public const string MoneyDrop = "money";
    public const string BuffDrop = "buff";

    public required Label title;
    public required Button takeBtn;
    public required Button closeBtn;
    public required Grid grid;
    public required Template cardTemplate;
    public required Label takeBtnLabel;

    protected override void OnCreate()
    {
        takeBtn.Clicked += CloseWindow;
        closeBtn.Clicked += CloseWindow;
    }

    protected override void OnDestroy()
    {
        takeBtn.Clicked -= CloseWindow;
        closeBtn.Clicked -= CloseWindow;
        base.OnDestroy();
    }

    public void Init()
    {
        Open(needHide: true);
        title.Text = LocaleManager.instance.GetItem("catchMe_reward_title");
        takeBtnLabel.Text = LocaleManager.instance.GetItem("present-window-button-give-gift-web");
        FillGrid();
    }

    /// <summary>A card for each buff and each sum of money, in the order the rewards list them; boosts and lives show none.</summary>
    void FillGrid()
    {
        foreach (var drops in CatchMeManager.Instance.GetRewardDrops())
        foreach (var item in drops.items)
        {
            switch (item)
            {
                case BuffDropItem buff:
                    AddCard(drops.GetIcon(BuffDrop), buff.count);
                    break;
                case MoneyDropItem money:
                    AddCard(drops.GetIcon(MoneyDrop), money.count);
                    break;
            }
        }
    }

    void AddCard(string sprite, int count) =>
        cardTemplate.Instantiate(grid.Node).Get<CatchMeDropItemController>().Load(sprite, count);

    void CloseWindow() => Close(forced: false, needHide: true);
}
