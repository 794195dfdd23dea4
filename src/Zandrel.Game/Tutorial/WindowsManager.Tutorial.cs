namespace Zandrel.Game;

// The tutorial's windows: the tutor cat beside the board, and the offer of free whips.
public sealed partial class WindowsManager
{
    /// <summary>Opens the tutor cat with a lesson's first text; <paramref name="callback"/> starts the lesson.</summary>
    public void ShowTutorialHelp(int scenarioId, Action callback) =>
        Show<TutorialHelpWindowController>(TutorialHelpWindowController.TemplatePath)?.Load(scenarioId, callback);

    /// <summary>Gives the tutor cat the text of a step, if it is there.</summary>
    public void ChangeTutorialHelp(int scenarioId, Action? callback, int step) =>
        Stage
            .FindNode(TutorialHelpWindowController.CloneName)
            ?.Find<TutorialHelpWindowController>()
            ?.ChangeText(scenarioId, callback, step);

    public void ShowAskBoostTutorial(int boostId, Action callback) =>
        Show<AskBoostTutorialWindowController>(AskBoostTutorialWindowController.TemplatePath)?.Load(boostId, callback);
}
