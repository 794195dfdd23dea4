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
                var looks = new List<string>();
                for (var frame = 0; frame < clip.data.totalFrames; frame++)
                {
                    clip.GotoAndStop(frame);
                    looks.Add(Look(clip.Node));
                }
                Assert.True(clip.FirstSprite()?.Sprite is not null, $"{symbol} shows nothing");

                var labels = Wanted.FirstOrDefault(row => Regex.IsMatch(symbol, $"^{row.Symbols}$")).Labels ?? [];
                var previous = MovieClip.NoFrame;
                foreach (var label in labels)
                {
                    var frame = clip.GetFrameIndexByLabel(label);
                    Assert.True(frame > previous, $"{symbol} lacks {label}, or has it too early");
                    previous = frame;
                }

                // Only the resting label may hold still; every other one plays up to the next label.
                var starts = labels.Select(clip.GetFrameIndexByLabel).Append(looks.Count).ToList();
                for (var i = 0; i < labels.Length; i++)
                {
                    var span = looks[starts[i]..starts[i + 1]];
                    Assert.True(
                        labels[i] == ClipLabels.Normal || span.Distinct().Count() > 1,
                        $"{symbol} stands still at {labels[i]}"
                    );
                }
            }
        });

    // Where each image of the clip stands and how strongly it shows.
    static string Look(Node node) =>
        !node.IsActive
            ? ""
            : $"{node.LocalMatrix} {node.Find<WorldSprite>()?.Alpha}[{string.Join(",", node.Children.Select(Look))}]";
}
