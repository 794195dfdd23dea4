namespace Zandrel.Game;

/// <summary>The tutorial scenarios that the player has finished, so that none comes back.</summary>
public sealed class PlayerTutorialData
{
    public readonly List<int> passedScenarios = [];

    public bool TestScenarioPassed(int scenario) => passedScenarios.Contains(scenario);

    /// <summary>The caller saves.</summary>
    public void PassScenario(int scenario) => passedScenarios.Add(scenario);

    public string ToJson() => string.Join(',', passedScenarios);

    public void LoadFromSave(JsonNode? source)
    {
        passedScenarios.Clear();
        foreach (var piece in source.AsText().Split(','))
        {
            if (int.TryParse(piece, out var scenario))
                PassScenario(scenario);
        }
    }
}
