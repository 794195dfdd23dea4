namespace Zandrel.Game;

/// <summary>One hungry cat: its share of the fish, what it still wants, and the look it shows.</summary>
public sealed class HungryCatData
{
    public int startHungerCounter;

    public HungryCatView? CatView { get; private set; }

    /// <summary>The look on show, from 1 (hungry) to 4 (fed).</summary>
    public int CurrentPhase { get; set; } = HungryCatManager.CAT_PHASE_1;

    /// <summary>Fish still to eat; below 0 once it has eaten more than its share.</summary>
    public int HungerCounter { get; set; }

    public bool IsHunger => HungerCounter > 0;

    /// <summary>The look its hunger calls for: fed at 0, else a third of the way on for each third eaten.</summary>
    public int EstimatedPhase =>
        HungerCounter <= 0 ? HungryCatManager.CAT_PHASE_4
        : startHungerCounter == 0 ? HungryCatManager.CAT_PHASE_3
        : HungryCatManager.CAT_PHASE_3 - 3 * HungerCounter / startHungerCounter;

    public void Load(int hungerCounter) => HungerCounter = startHungerCounter = hungerCounter;

    public void DecrementHungerCounter() => HungerCounter--;

    public void CreateView(CellView cellView)
    {
        CatView = cellView.Node.Add<HungryCatView>();
        CatView.Create(cellView, this);
        CatView.CreateBackground();
        CatView.CreateMouth();
    }
}
