/*
 * Checks shared helpers of the game: call chains, stamps, weighted picks, files, binary values,
 * prefabs and delayed calls. A test that depends on the clock, storage or nodes runs its body
 * inside LaunchBare, where game.Step and game.RunFor move time on; the others call the helper
 * directly. The tests share no state.
 */
namespace Zandrel.Tests;

public class HelperTests
{
    [Fact]
    public void AChainRunsInOrderFinishesOnceAndCanBeStopped()
    {
        var story = "";
        CallChain chain = new(() => story += "!");
        // This link reports its own completion, so the second runs inside Start. The second does
        // not, so the "!" waits for the ChainComplete call after the check.
        chain.AddChain(() =>
        {
            story += "a";
            chain.ChainComplete();
        });
        chain.AddChain(() => story += "b");

        chain.Start();
        Assert.Equal("ab", story);
        chain.ChainComplete();
        chain.AddChain(() => story += "c");
        chain.Start();
        // Stopping before the link completes keeps the final callback from running, so no second
        // "!" appears.
        chain.Stop();
        chain.ChainComplete();

        Assert.Equal("ab!c", story);
    }

    [Fact]
    public void StampsCountTheLocalWallClock() =>
        LaunchBare(
            static game =>
            {
                // The clock stands 30 s after the epoch in UTC and the zone is three hours ahead:
                // 10,800 + 30 = 10,830.
                Assert.Equal(3 * 3600 + 30, QBExtension.GetTimestamp());
                // The argument counts as UTC seconds and the zone's offset is added here, so 30
                // becomes 03:00:30.
                Assert.Equal(new DateTime(1970, 1, 1, 3, 0, 30), QBExtension.TimestampToDateTime(30));
                Assert.Equal((0, 86_400), (QBExtension.Get12amTimestamp(86_399), QBExtension.Get12amTimestamp(86_400)));
            },
            new()
            {
                StartTime = DateTimeOffset.FromUnixTimeSeconds(30),
                Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), null, null),
            }
        );

    [Fact]
    public void PicksFollowTheWeightsAndShufflesFollowTheClock() =>
        LaunchBare(static game =>
        {
            Weighted[] choices = [new(0), new(1), new(3)];
            var picks = Enumerable.Range(0, 2000).Select(_ => choices.GetRandomElementByWeight()!.Weight).ToList();
            Assert.DoesNotContain(0, picks);
            // Weights 1 and 3 give the latter 3/4 of the picks, about 1,500 of 2,000, with a
            // standard deviation near 19, so chance hardly ever leaves these bounds.
            Assert.InRange(picks.Count(weight => weight == 3), 1400, 1600);

            var first = Shuffled();
            // No frame has passed, so the order repeats; Step moves the clock and with it the
            // order.
            Assert.Equal(first, Shuffled());
            game.Step();
            Assert.NotEqual(first, Shuffled());
            Assert.Equal(Enumerable.Range(0, 20), first.Order());

            static List<int> Shuffled()
            {
                var list = Enumerable.Range(0, 20).ToList();
                ArrayHelper.Shuffle(list);
                return list;
            }
        });

    [Fact]
    public void TheSmallChoresGiveWhatTheyPromise()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", "abc".Md5Sum());
        Assert.Equal(("ab,", 12), ("a1b, 2".ExtractLetters(leavePunctuation: true), "a1b, 2".ExtractNumbers()));
        Assert.Equal([4, 5], "4;5".StringToIntArray(';'));
        Assert.Equal("x=1", "x={x}".ProcessMacro(new Dictionary<string, string> { ["x"] = "1" }));
        Assert.Equal(("100", "100"), (QBExtension.ToString(100, "0", true), QBExtension.ToString(100, "0.00", true)));
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        Assert.Equal(new(2, 4, -1), QBExtension.Round(new(2.5f, 3.5f, -0.6f)));
        Assert.Equal([0, 2], QBExtension.AllIndexesOf([7, 8, 7], 7));
        Assert.Equal(5, 3f.ToLimited(from: 5, to: 1));
        // The member is found by the string "list", so renaming it in CallChain breaks this
        // without a compile error.
        Assert.Empty(QBExtension.GetReference<List<Action>>(new CallChain(), "list")!);
    }

    [Fact]
    public void FileMisuseFailsWithItsReason() =>
        LaunchBare(static game =>
        {
            var path = FileManager.GetPersistentDataPath() + "/new/file";
            Fails("Invalid file name", () => FileManager.GetFileExists(""));
            Fails("File does not exist", () => FileManager.AppendFileContents(path, "x"));

            FileManager.CreateFile(path);
            FileManager.AppendFileContents(path, "b");
            FileManager.PrependFileContents(path, "a");

            Fails("File already exists", () => FileManager.CreateFile(path));
            Assert.Equal("ab", FileManager.GetFileContents(path));

            static void Fails(string reason, Action misuse) =>
                Assert.Equal(reason, Assert.ThrowsAny<IOException>(misuse).Message);
        });

    [Fact]
    public void BinaryValuesReadBackAsWritten()
    {
        var stream = new MemoryStream();
        var writer = new QBBinaryWriter(stream);
        writer.Write(new Quaternion(1, 2, 3, 4));
        writer.Write(new Color(1, 0, 0.5f, 0.25f));
        writer.Write(new[] { "a", "", "кот" });
        writer.Write(new[] { 0.5f });
        // An enum is stored as a 32-bit integer, so Friday reads back as 5.
        writer.Write(DayOfWeek.Friday);

        var reader = new QBBinaryReader(new MemoryStream(stream.ToArray()));

        Assert.Equal(
            (new Quaternion(1, 2, 3, 4), new Color(1, 0, 0.5f, 0.25f)),
            (reader.ReadQuaternion(), reader.ReadColor())
        );
        Assert.Equal(["a", "", "кот"], reader.ReadStringArray());
        Assert.Equal([0.5f], reader.ReadFloatArray());
        Assert.Equal(5, reader.ReadInt32());
    }

    [Fact]
    public void AnInstanceKeepsItsWorldPositionButNotItsParentsScale() =>
        LaunchBare(static game =>
        {
            Template.Register("Test/Thing", () => new Node("") { Position = new(10, 0, 0) });
            var parent = new Node("parent")
            {
                Position = new(4, 0, 0),
                Scale = new(2, 2),
                Layer = "UI",
            };

            var thing = PrefabHelper.InstantiatePrefab("Test/Thing", parent);

            // The template's x of 10 is kept as a world position: (10 - 4) / 2 = 3 within the
            // parent. The local scale stays one, and the layer is the parent's.
            Assert.Equal((3, Vector2.One, "UI"), (thing.X, thing.Scale, thing.Layer));
            Assert.Same(thing, GameObjectHelper.FindChild(parent, "Thing(Clone)"));
            Assert.Equal(
                "Prefab \"x\" not found",
                Assert.Throws<InvalidOperationException>(() => PrefabHelper.InstantiatePrefab("x")).Message
            );
        });

    [Fact]
    public void DelayedCallsWaitTheirFramesAndAHiddenInstanceMakesItself() =>
        LaunchBare(static game =>
        {
            var lonely = Lonely.Instance;
            lonely.InvokeAfterWaitFrame(() => lonely.Note("frames"), frameCount: 2);
            // The method is found by its name, with the text passed on as its argument.
            lonely.Invoke(0.1f, nameof(Lonely.Note), "by name");

            game.RunFor(1);

            Assert.Equal(["frames 3", "by name 6"], Lonely.Instance.notes);
        });

    sealed record Weighted(int Weight) : IChoosable;

    sealed class Lonely : HiddenInstance<Lonely>
    {
        /// <summary>
        /// The notes live in the instance itself, so reading them through Instance also shows that
        /// it is still the same object.
        /// </summary>
        public readonly List<string> notes = [];

        public void Note(string what) => notes.Add($"{what} {Time.Frame}");
    }
}
