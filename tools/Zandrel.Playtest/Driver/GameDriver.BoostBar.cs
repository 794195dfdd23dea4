namespace Zandrel.Playtest;

// The boost bar of the HUD on show.
public sealed partial class GameDriver
{
    /// <summary>The bar of the orientation on show; the other HUD keeps one of its own.</summary>
    public BoostsPanelController BoostBar =>
        Stage.FindAll<BoostsPanelController>().SingleOrDefault() ?? throw Failure("No boost bar is on show");

    /// <summary>The bar's button for a boost.</summary>
    public BoostItemController BoostButton(int boostId) =>
        BoostBar.FindBoostItem(boostId) ?? throw Failure($"The boost bar has no button for boost {boostId}");

    /// <summary>Clicks a boost on the bar, as the player does, and returns a frame later.</summary>
    public void ClickBoost(int boostId) => Click(BoostButton(boostId).buttonObject);
}
