namespace Zandrel.Game;

// TODO: the tutorial.
public sealed partial class TutorialController
{
    public static bool CanToShowCat;
    public static int currentScenario = -1;

    public int NotEndedScenario = -1;

    public static TutorialController instance { get; } = new();

    public static int GetCurrentScenario() => currentScenario;

    public void Clear() { }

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
