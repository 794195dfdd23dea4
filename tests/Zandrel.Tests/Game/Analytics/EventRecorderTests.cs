/*
 * Checks that taps recorded in one session can be stored as text and played back to press the same
 * things, whatever the number format of the machine. Tests that use a recorder get it from Open,
 * which builds it from its prefab and lets one frame pass; Rec then starts a recording, and a
 * click on StopButton ends it and leaves a file in recordsPaths. PlayRecord takes such a path and
 * runs over many frames, so tests wait on isPlaying before they look at the result. CultureScope
 * switches the number format around the writing or reading of a record.
 */
using System.Globalization;
using EventRecorder = Zandrel.Game.HUDWidget.EventRecorder;

namespace Zandrel.Tests;

public class EventRecorderTests
{
    const int RecordedLevel = 3;

    /// <summary>
    /// Half of the 1280 by 720 screen, so an offset from here in pixels is also an offset from the
    /// camera's centre.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// A debug build shows the recorder to every player, so tests that use it need no
    /// administrator.
    /// </summary>
    static readonly LaunchOptions Debugging = new() { Debug = true };

    /// <summary>The stop button's middle, in screen pixels from the bottom left, on a landscape screen.</summary>
    static readonly Vector2 StopButton = new(1230, 360);

    /// <summary>
    /// Records in one launch and replays in another on the same device, so only the file can carry
    /// the taps across.
    /// </summary>
    [Fact]
    public void ARecordedRunReplaysAndPressesTheSameButtons()
    {
        using var device = new Device(new() { Debug = true });
        var (record, lines) = device.Launch(static game =>
        {
            // Written where numbers take a decimal comma, to be read back where they do not.
            using var _ = new CultureScope("ru-RU");
            // One level further than the recorded one, so that the map offers a button for level
            // 3.
            game.SetUpPlayer(RecordedLevel + 1);
            var title = ReachQuietTitle(game);
            var recorder = Open(game);
            recorder.Rec();
            game.RunFor(2.5f);

            game.Click(title.playBtn);
            game.WaitForMapAtRest();
            game.Click(game.ButtonOf(RecordedLevel));
            game.WaitForWindow<StartLevelWindowController>();
            game.Click(StopButton);
            game.Step(2);

            Assert.False(recorder.isRec);
            var path = Assert.Single(recorder.recordsPaths);
            Assert.Matches(@"/Event_Recorder/recordMainScene_\d\d-\d\d-\d{4}_\d\d-\d\d-\d\d\.dat$", path);
            return (path, File.ReadAllText(path).Split('\n').Length);
        });
        // The press on the stop button is the last tap.
        Assert.Equal(2 * 3 + 1, lines);

        var opened = device.Launch(game =>
        {
            ReachQuietTitle(game);
            var recorder = Open(game);
            Assert.Equal([record], recorder.recordsPaths);

            recorder.PlayRecord(record);
            // Playback spans many frames, and the limit turns a replay that hangs into a failure.
            game.RunUntil(() => !recorder.isPlaying, limitSeconds: 30);
            game.RunFor(1);
            // The window opens only if both replayed taps landed, and its dotID tells that the
            // second hit level 3 and not a neighbour.
            return game.WaitForWindow<StartLevelWindowController>().levelLib.dotID;
        });
        Assert.Equal(RecordedLevel, opened);
    }

    [Fact]
    public void ATapIsPlayedWhereItWasSeenThroughAZoomedCameraOnceTheCursorIsThere() =>
        LaunchBare(
            static game =>
            {
                // A hundred pixels a unit, and taps a fifth of a unit either side of the camera: a unit taken for a
                // pixel presses nothing. Played a second time, the cursor comes from the stop button on the right and
                // passes the left tap's mirror image on its way, which must not count as the left tap reached.
                Camera.World.Zoom = 100;
                List<string> story = [];
                var ui = new Node("Ui").Add<UiRoot>().Node;
                // The click handlers capture this variable and read it only when clicked, by which
                // time Open has filled it.
                EventRecorder recorder = null!;
                Target("left", -20);
                Target("right", 20);
                recorder = Open(game);
                recorder.Rec();
                game.RunFor(2.5f);
                game.Click(Middle - new Vector2(20, 0));
                game.Click(Middle + new Vector2(20, 0));
                game.Click(StopButton);
                game.Step(2);
                Assert.Equal(100, recorder.pixelPerUnit);
                // The clicks made while recording were noted too, so they are cleared to leave
                // just the replayed ones.
                story.Clear();

                for (var run = 0; run < 2; run++)
                {
                    recorder.PlayRecord(Assert.Single(recorder.recordsPaths));
                    game.RunUntil(() => !recorder.isPlaying, limitSeconds: 30);
                    game.Step(3);
                }

                Assert.Equal(
                    ["left on the left", "right on the right", "left on the left", "right on the right"],
                    story
                );

                void Target(string name, float x)
                {
                    var node = ui.AddChild(name, x, 0);
                    node.Add(new Collider { Area = new(-10, -10, 10, 10) });
                    // Notes where the cursor is at the moment of the click, so a press sent before
                    // the cursor has arrived shows as the wrong side.
                    PointerEvents.Of(node).Clicked += () =>
                        story.Add($"{name} on the {(recorder.cursorPosition.X < 0 ? "left" : "right")}");
                }
            },
            Debugging
        );

    /// <summary>
    /// A record is written in one culture and read in another whose decimal mark differs. Commas
    /// also separate the fields, so a decimal comma would turn "0.1,-1234.5,0" into five fields
    /// instead of three.
    /// </summary>
    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void ARecordReadsBackTheSameInAnyLocale(string culture)
    {
        var record = new EventRecord(
            [new(0.1f, -1234.5f, 0), new(3.4028235E+38f, 1e-7f, 2.5f)],
            [new(-0.3f, 7, 1.25f), new(0, 0, 0)],
            1280,
            720
        );
        string text;
        using (new CultureScope(culture))
            text = record.ToText();
        using (new CultureScope(culture == "en-US" ? "ru-RU" : "en-US"))
        {
            var read = EventRecord.Parse(text);
            Assert.NotNull(read);
            Assert.Equal(record.Taps, read.Taps);
            Assert.Equal(record.CameraPositions, read.CameraPositions);
            Assert.Equal((1280, 720), (read.ScreenWidth, read.ScreenHeight));
        }
        Assert.Equal("0.1,-1234.5,0", text.Split('\n')[0]);
        // With two taps, index 2 is the first camera line; each of its numbers carries a "c",
        // which tells it from a tap.
        Assert.Equal("c-0.3,c7,c1.25", text.Split('\n')[2]);
        Assert.Equal("w1280,h720", text.Split('\n')[^1]);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("admin", true)]
    public void OutsideADebugBuildOnlyAnAdministratorGetsTheRecorder(string? userType, bool shown) =>
        Launch(game =>
        {
            game.ReachTitle();
            // Set before the recorder is opened, because it decides on its first frame whether to
            // show itself.
            UserData.instance.type = userType;
            var recorder = Open(game);

            Assert.Equal(shown, recorder.Node.IsActiveInTree);
            Assert.Equal(shown, Stage.FindNode(EventRecorder.camCloneLabel) is not null);
        });

    [Fact]
    public void PlayingARecordThatIsGoneLogsAndStaysIdle() =>
        LaunchBare(
            static game =>
            {
                var recorder = Open(game);
                // The folder is real but the file is not, so the path fails only when it is looked
                // up.
                recorder.PlayRecord(Path.Combine(recorder.recordFolder, "gone.dat"));
                game.Step(2);

                Assert.False(recorder.isPlaying);
                Assert.Contains(game.Logged, entry => entry.Message == "Records not found");
            },
            Debugging
        );

    /// <summary>The title, with no offer waiting to greet the player on the map.</summary>
    static StartUI ReachQuietTitle(GameDriver game)
    {
        var title = game.ReachTitle();
        IntegrationLibrary.instance.items.Clear();
        IntegrationLibrary.instance.Init();
        OrvanneOfferManager.Instance.needShowOnMap = false;
        return title;
    }

    static EventRecorder Open(GameDriver game)
    {
        var recorder = PrefabHelper.InstantiatePrefab(EventRecorder.TemplatePath).Get<EventRecorder>();
        // The frame lets the recorder start up before a caller reads its state or calls it.
        game.Step();
        return recorder;
    }

    /// <summary>Sets the thread's culture for the number format until disposed.</summary>
    sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so this holds the culture from
        /// before the switch.
        /// </summary>
        readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
