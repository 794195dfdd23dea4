namespace Zandrel.Game;

/// <summary>The five day cards of one orientation.</summary>
public sealed class DailyBonusWindowView : Component
{
    public const int Days = 5;

    public required List<DailyBonusItemController> bonusItemsList;

    /// <summary>Slides the cards in when the window opens, and back out when it goes.</summary>
    public required TweenPosition slide;

    public void SetBonusItems()
    {
        for (var day = 1; day <= Days; day++)
            bonusItemsList[day - 1].SetAllDataByDay(day);
    }
}
