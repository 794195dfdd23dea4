namespace Zandrel.Game;

// TODO: the tutorial.
public sealed partial class TutorialController
{
    public static bool CanToShowCat;
    public static int currentScenario = -1;

    /// <summary>The whip lesson waits for the whip to be used, and keeps it selected meanwhile.</summary>
    public static bool waitingForBoostUse;

    public int NotEndedScenario = -1;

    public static TutorialController instance { get; } = new();

    public static int GetCurrentScenario() => currentScenario;

    public void Clear() { }

    /// <summary>The whip lesson's step after its boost has been clicked: the free whip's window.</summary>
    public void BoostWhipScenarioStep2() { }

    public IEnumerator<Wait> UpdateTutorialBoost()
    {
        yield break;
    }

    /// <summary>The only cells that may be swapped, as (row, column); any may while it is empty.</summary>
    public readonly List<Vector2> availableCells = [];

    public bool CheckNeedTutorial(int levelId) => false;

    /// <summary>Whether a scenario is still to come, without starting it.</summary>
    public bool OnlyCheckNeedTutorial(int scenarioId) => false;
}
