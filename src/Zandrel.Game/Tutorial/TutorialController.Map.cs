namespace Zandrel.Game;

// The map's lesson: the cat points at the next level's button. It is noted as passed as soon as it begins, so that a
// restart before the press does not show it again.
public sealed partial class TutorialController
{
    public void MapScenarioStep1()
    {
        NotEndedScenario = currentScenario;
        LogStep(MapScenarioId, 1);
        FinishScenario(true);
    }
}
