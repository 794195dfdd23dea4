namespace Zandrel.Game;

// TODO: replaced by the bar. The least of the boost bar that the smart-boost flash needs.
public sealed partial class BoostsPanelController
{
    /// <summary>The bar whose first frame ran most recently.</summary>
    public static BoostsPanelController? instance { get; private set; }

    public readonly List<BoostItemController> boostsObjects = [];

    protected override void OnFirstFrame() => instance = this;

    public BoostItemController? FindBoostItem(int boostId) =>
        boostsObjects.Find(item => item.IsAlive() && item.boostData?.id == boostId);
}

// TODO: replaced by the bar. A button of the boost bar.
public sealed class BoostItemController : Component
{
    public BoostLibItem? boostData;
}
