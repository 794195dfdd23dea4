using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// The player who goes on past the damage: through the start's questions, then the level that is due.
public static partial class Fuzzer
{
    /// <summary>Plays the level that is due through the real screens, from the title or the map.</summary>
    public static void PlayOn(GameDriver game, int seed)
    {
        FinishLoading(game);
        if (Campaign.PlayNext(game, seed, TextWriter.Null).Fault is { } fault)
            throw new PlaytestException(fault);
    }

    /// <summary>
    /// Runs the start to its end as a player who wants their progress back would: they consent, take the copy in the
    /// cloud when the game offers a choice, and pick their account when the network asks for it again.
    /// </summary>
    static void FinishLoading(GameDriver game)
    {
        var scenes = GlobalSceneManager.instance;
        for (var answers = 0; ; answers++)
        {
            game.RunUntil(
                () => !scenes.isLoad || Sheet.Top is not null || game.TopWindow is { IsClosing: false },
                description: "the start to end or to ask something"
            );
            if (!scenes.isLoad)
                return;
            if (answers == MostAnswersAtTheStart)
                throw game.Failure($"The start asked {answers} questions and goes on asking");
            AnswerAtTheStart(game);
        }
    }

    static void AnswerAtTheStart(GameDriver game)
    {
        game.RunFor(SettleSeconds);
        if (Sheet.Top is { } sheet)
        {
            var caption = sheet.Buttons.Any(button => button.Caption == VkAccount)
                ? VkAccount
                : sheet.Buttons[0].Caption;
            game.PressOnSheet(sheet.Rows.FirstOrDefault(row => row.Text == VkAccount)?.Text ?? caption);
            return;
        }
        switch (game.TopWindow)
        {
            case PrivacyWindowController privacy:
                game.Click(privacy.okBtn);
                break;
            case CloudWindowController cloud:
                game.Click((Screen.IsPortrait ? cloud.portraitView : cloud.landscapeView)._cloudSaveButton);
                break;
            default:
                game.Tap(Key.Escape);
                break;
        }
    }
}
