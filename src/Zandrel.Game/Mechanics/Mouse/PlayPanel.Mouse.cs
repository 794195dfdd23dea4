namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Every mouse still on its way to the cheese.</summary>
    public readonly List<MouseMechanics> mouseMechanicsList = [];

    /// <summary>Takes every mouse off without a reward. The cells keep their mark, so a rewind brings the mice back.</summary>
    public void ClearMouses()
    {
        foreach (var mouse in mouseMechanicsList)
            mouse.Clear();
        mouseMechanicsList.Clear();
    }
}
