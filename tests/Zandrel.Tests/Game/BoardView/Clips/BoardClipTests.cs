using System.Text.RegularExpressions;

namespace Zandrel.Tests;

/// <summary>Holds content/clips to what the board's pools and views ask for.</summary>
public sealed class BoardClipTests
{
    const int HungryCatPhases = 4;

    // In the order of the timeline, since a view plays from one label up to the next. The first row that fits holds.
    static readonly (string Symbols, string[] Labels)[] Wanted =
    [
        (@"(gem|fish)_\d+", ["_normal", "_hint", "_bomb2"]),
        (@"(klubok_gem|bird)_\d+", ["_normal", "_hint"]),
        ("token_gem", ["_normal", "_over", "_hint"]),
        ("coin_gem", ["_hint", "_boom"]),
        ("shell_6", ["_born", "_normal", "_dead"]),
        (@"(shell|bomb|rune)_\d+", ["_normal"]),
        (@"cat_\d+", ["_stay", "_eat", "_trans"]),
    ];

    [Fact]
    public void EveryPoolBuildsAClipThatShowsSomethingAndHasItsLabelsInOrder() =>
        LaunchBare(static game =>
        {
            game.LoadCatalogs();
            var content = new Node("Content").Add<ContentHelper>();
            content.Init();

            foreach (var pool in content.Pools.Concat(content.InitHungryCat(HungryCatPhases).Pools))
            {
                var clip = pool.Pop();
                var symbol = clip.data.name;
                for (var frame = 0; frame < clip.data.totalFrames; frame++)
                    clip.GotoAndStop(frame);
                Assert.True(clip.FirstSprite()?.Sprite is not null, $"{symbol} shows nothing");

                var labels = Wanted.FirstOrDefault(row => Regex.IsMatch(symbol, $"^{row.Symbols}$")).Labels ?? [];
                var previous = MovieClip.NoFrame;
                foreach (var label in labels)
                {
                    var frame = clip.GetFrameIndexByLabel(label);
                    Assert.True(frame > previous, $"{symbol} lacks {label}, or has it too early");
                    previous = frame;
                }
            }
        });
}
