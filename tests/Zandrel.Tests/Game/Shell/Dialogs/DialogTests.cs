/*
 * Checks the shell's dialogs: how questions, messages, popups, and the submit and rules windows
 * open, answer, close and are laid out. Most tests start from an empty scene, open a window, leave
 * it by a button, by Back or by a scene change, and then compare the answers gathered with the
 * state of Windows. Its hiderCounter, the count of holds on the curtain, is shared by the windows,
 * so a window that lets go twice or not at all shows up there. Layout tests measure nodes in world
 * space through OnScreen.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class DialogTests
{
    /// <summary>
    /// The answers are joined into one text, so a question that answered twice would read
    /// "TrueTrue" or "FalseFalse" and fail. Cancel, the red cross and Back all count as a no, while
    /// a scene change gives no answer and leaves the text empty.
    /// </summary>
    [Theory]
    [InlineData("ok", "True")]
    [InlineData("cancel", "False")]
    [InlineData("cross", "False")]
    [InlineData("back", "False")]
    [InlineData("scene change", "")]
    public void AQuestionIsAnsweredAtMostOnce(string way, string expected) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var answers = "";
            var question = game.OpenQuestion(answer => answers += answer);
            // For "back" and "scene change" the button chosen here goes unused, because Leave
            // takes those ways without a click.
            var button = way switch
            {
                "ok" => question.okBtn,
                "cross" => question.closeBtn ?? throw new InvalidOperationException("The question has no red cross"),
                _ => question.cancelBtn,
            };
            Leave(game, way, button);

            // A listener left behind would answer again, and give up the next window's hold on the curtain.
            game.OpenMessage();
            game.OpenMessage();
            game.Tap(Key.Escape);
            Assert.Equal(expected, answers);
            // Holds on the curtain must match the windows still open; a hold given up by the
            // departed question would leave the counter one short.
            Assert.Equal(Windows.GetOpenWindowsCount(), Windows.hiderCounter);
        });

    [Theory]
    [InlineData("ok", 1)]
    [InlineData("back", 1)]
    [InlineData("scene change", 0)]
    public void AMessageCallsBackUnlessTheSceneChanges(string way, int expected) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var calls = 0;
            Leave(game, way, game.OpenMessage(() => calls++).okBtn);
            // Pressed after the message has been left: a listener it forgot to remove would push
            // the count past the expected one.
            game.Tap(Key.Escape);
            game.RunFor(1);

            Assert.Equal((expected, false), (calls, HasCurtain));
        });

    [Fact]
    public void AQuestionSweptAwayDuringAPressOfBackIsNotAnsweredByIt() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            game.OpenQuestion(_ => Assert.Fail("The question has gone with its scene"));
            // The message lies over the question, and its callback changes the scene. One press of
            // Back therefore closes the message and sweeps the question away while that press is
            // still being handled, and the press must not go on to answer the question with a no.
            game.OpenMessage(Scenes.ShowStart);
            game.Tap(Key.Escape);
            game.WaitForScene<StartScene>();
        });

    [Fact]
    public void EmptyTitlesGiveWayToTheDialogsOwnAndSwappedButtonsKeepTheirAnswers() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            Assert.Equal("Oops!", game.OpenMessage().titleLabel.Text);

            bool? answer = null;
            Windows.ShowConfirmWithSwappedButtons("", "A question", given => answer = given);
            var question = game.WaitForWindow<AlertWindowController>();
            Assert.Equal("Are you sure?", question.titleLabel.Text);
            // Swapping moves the buttons and not their meaning: OK now stands to the left of
            // Cancel and must still answer true.
            Assert.True(question.okBtn.Node.X < question.cancelBtn.Node.X);
            game.Click(question.okBtn);
            Assert.True(answer);
        });

    [Fact]
    public void APopupLeavesTheWindowBelowAloneAndGoesByItself() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var below = game.OpenMessage();
            Windows.ShowPopup("Sent!");
            var popup = game.WaitFor<WindowPopupController>();
            game.RunFor(1.9f);
            // At 1.9 s the popup is still fully opaque. The counter stays at 1, the message's own
            // hold, so a popup takes no hold on the curtain and does not fade the window below.
            Assert.Equal((1, 1, 1), (popup.Alpha(), below.Alpha(), Windows.hiderCounter));

            // By 2.5 s in all the popup must have removed itself, with the message still open and
            // its hold untouched.
            game.RunFor(0.6f);
            Assert.Equal((false, 1, true), (popup.IsAlive(), Windows.hiderCounter, below.isOpened));
        });

    /// <summary>A note that passes by hangs from the top of the screen, clear of the title's buttons.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APopupHangsFromTheTopOfTheScreenClearOfTheButtons(bool portrait)
    {
        using var device = new Device(new() { Portrait = portrait });
        device.Launch(static game =>
        {
            var title = game.ReachTitle();
            Windows.ShowPopup(LocaleManager.instance.GetItem("internet-alert"));
            var popup = game.WaitFor<WindowPopupController>();
            game.RunFor(0.5f);

            var note = OnScreen(popup.text.Node.Parent!);
            // World space has its origin in the middle of the screen and grows upwards, so the top
            // edge lies at half the height.
            var screenTop = Screen.Size.Y / 2;
            Assert.InRange(screenTop - note.Top, 8, 24);
            Button[] buttons = [title.playBtn, title.socialBtn, title.settingsBtn];
            // The button's name is passed along so that a failure tells which of them the note
            // covers.
            Assert.All(buttons, button => Assert.False(note.Overlaps(OnScreen(button.Node)), button.Node.Name));
        });
    }

    [Fact]
    public void TheSubmitWindowStaysOpenForWritingAndRemembersLater() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            Windows.ShowSubmit();
            var window = game.WaitForWindow<SubmitController>();
            // Writing hands the letter over to a link, and the window must outlast that so the
            // player can still choose later.
            game.Click(window.writeBtn);
            game.RunFor(1);
            Assert.True(window.isOpened);

            game.Press(game.PixelOf(window.laterBtn.Node));
            // Later closes the window and stores the present time as the last time of asking; it
            // is compared with a timestamp read right after the press.
            Assert.Equal((false, QBExtension.GetTimestamp()), (window.isOpened, UserData.instance.lastShowRateApp));
        });

    [Fact]
    public void TheRulesWindowLeadsBackToTheMap() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            // A player who has had the first lesson, or the map would take them straight on into it.
            UserData.instance.tutorial.passedScenarios.Add(1);
            Windows.ShowWindow("Windows/WindowHelp")!.Get<HelpWindowController>().Open();
            // The window was opened over an empty scene, so the map can come up only because
            // closing the rules loads it.
            game.Click(game.WaitForWindow<HelpWindowController>().closeBtn);
            game.WaitForScene<MapScene>();
        });

    /// <summary>
    /// The rules window's topics stand 16 apart, each with a picture of what it is about inside its button's left end,
    /// clear of its caption, in both languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EachRulesTopicShowsItsPictureClearOfItsCaption(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            game.ReachTitle();
            Windows.ShowWindow("Windows/WindowHelp")!.Get<HelpWindowController>().Open();
            var help = game.WaitForWindow<HelpWindowController>();
            game.RunFor(1);
            // The window declares its topics as plain Button, and the cast gives access to their
            // labels. Listed from top to bottom, an order the spacing check below depends on.
            KitButton[] topics =
            [
                .. (
                    (Button[])
                        [
                            help.mainRulesBtn,
                            help.combinations_1_Btn,
                            help.combinations_2_Btn,
                            help.levelTypes_1_Btn,
                            help.levelTypes_2_Btn,
                        ]
                ).Cast<KitButton>(),
            ];

            foreach (var topic in topics)
            {
                var face = OnScreen(topic.Node);
                var picture = topic.Node.Child("Icon");
                // The caption is measured by the text as printed, not by its label's box, which
                // may reach past the letters.
                var caption = topic.Label.PrintedBounds.Transformed(topic.Label.Node.WorldMatrix);
                // The overlap of two boxes equals the picture's own box only when the picture lies
                // wholly inside the button.
                Assert.True(face.Intersection(OnScreen(picture)) == OnScreen(picture), $"{topic.Label.Text}'s picture");
                Assert.False(OnScreen(picture).Overlaps(caption), $"{topic.Label.Text}'s picture over its caption");
            }
            // Pairs each topic with the next one down, so five topics give four gaps. As heights
            // grow upwards, a gap is the upper one's bottom less the lower one's top.
            foreach (var (upper, lower) in topics.Zip(topics.Skip(1)))
                Assert.Equal(16, OnScreen(upper.Node).Bottom - OnScreen(lower.Node).Top, 0.5f);
        });
    }

    /// <summary>
    /// A question of a few lines reads as a block: its lines break evenly, narrower than the well allows, rather than
    /// leave a word alone on the last one.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void ADialogsMessageBreaksIntoEvenLines(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            game.ReachTitle();
            var texts = LocaleManager.instance;
            // No callback is given, as the question is measured and never answered.
            Windows.ShowConfirm(texts.GetItem("window-quit-the-game-title"), texts.GetItem("exit-game"), null);
            var message = game.WaitForWindow<AlertWindowController>().descriptionLabel;
            game.RunFor(1);

            Assert.True(message.LineCount >= 2, message.Text);
            // The message must be narrower than 328, that is 344 less 16. Lines that simply filled
            // the width before breaking would come out wider and leave a short last line.
            Assert.True(message.Width < 344 - 16, $"\"{message.Text}\" is {message.Width} wide");
            Assert.False(message.IsCutShort || message.SplitsAWord);
        });
    }

    /// <summary>
    /// A question's one green answer is to go on, as leaving the game for a while is; where going on costs a life,
    /// staying is the green one.
    /// </summary>
    [Theory]
    [InlineData("the game", "OK")]
    [InlineData("a level", "Cancel")]
    public void AQuestionsGreenAnswerGoesOnUnlessThatCostsALife(string leaving, string green) =>
        Launch(game =>
        {
            // Escape raises a question in both places, but leaving a level costs a life and
            // leaving the game from the map does not, so the green answer changes sides.
            if (leaving == "a level")
                game.StartLevel("moves 9\nstars 10 20 30\nR G B Y\nB Y G R\nG B Y G");
            else
            {
                game.ReachMap();
                game.WaitForMapAtRest();
            }
            game.Tap(Key.Escape);
            var question = game.WaitForWindow<AlertWindowController>();

            KitButton[] answers = [question.okBtn, question.cancelBtn];
            // The filtered list must hold exactly one caption, so two green buttons fail as surely
            // as none. The next line then requires the other button to be blue.
            Assert.Equal([green], answers.Where(answer => answer.Hue == Hue.Green).Select(answer => answer.Label.Text));
            Assert.Equal([Hue.Blue], answers.Where(answer => answer.Hue != Hue.Green).Select(answer => answer.Hue));
        });

    /// <summary>
    /// Carries a node's own bounds into world space, so that boxes of nodes under different parents
    /// can be compared.
    /// </summary>
    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>
    /// Leaves the open window in the named way. "ok", "cancel" and "cross" all fall to the default
    /// and click the button given, and a scene change waits for the start scene, so the caller's
    /// checks run after the old scene has gone.
    /// </summary>
    static void Leave(GameDriver game, string way, Button button)
    {
        switch (way)
        {
            case "back":
                game.Tap(Key.Escape);
                break;
            case "scene change":
                Scenes.ShowStart();
                game.WaitForScene<StartScene>();
                break;
            default:
                game.Click(button);
                break;
        }
    }
}
