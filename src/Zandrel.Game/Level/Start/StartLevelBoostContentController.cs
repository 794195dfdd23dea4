/*
 * Fills the window's boost row on the first frame and keeps the list of ticked ids. Each item
 * reports its tick box through SelectBoost, and the window passes startBoosts to the level when it
 * closes after Play.
 */
namespace Zandrel.Game;

/// <summary>The boosts that the level offers, or a picture when it offers none.</summary>
public sealed class StartLevelBoostContentController : Component
{
    public required Node boostsContent;
    public required Node pictureContent;
    public StartLevelWindowController windowController = null!;
    public required Template boostItemTemplate;
    public readonly List<int> startBoosts = [];
    public readonly List<StartLevelBoostItemController> boostItems = [];

    /// <summary>The ticked boosts, in the order they were ticked.</summary>
    public List<int> StartBoosts
    {
        get => startBoosts;
        set { }
    }

    public void LoadBoosts()
    {
        var level = windowController.levelLib;
        var offered = level.boostBeforeStarts;
        // The row's parent is switched, not the row, so that the heading beside it goes too.
        boostsContent.Parent?.SetActive(offered.Count > 0);
        pictureContent.SetActive(offered.Count == 0);
        foreach (var id in offered)
        {
            // An id that the library does not know gets no item, though it still counts as offered
            // above.
            if (BoostLibrary.instance.GetItem(id) is not { } boost)
                continue;
            var item = boostItemTemplate.Instantiate(boostsContent).Get<StartLevelBoostItemController>();
            // UpdateBoosts is the buy callback, so one purchase refreshes every item.
            item.Load(boost, SelectBoost, level, UpdateBoosts);
            boostItems.Add(item);
        }
        AddBoosts();
    }

    public void AddBoosts() { }

    public void SelectBoost(bool isOn, BoostLibItem boost)
    {
        if (isOn)
            startBoosts.Add(boost.id);
        else
            startBoosts.Remove(boost.id);
    }

    public void UpdateBoosts()
    {
        foreach (var item in boostItems)
            item.UpdateBoost();
    }

    protected override void OnFirstFrame() => LoadBoosts();
}
