/*
 * Builds a neutral entry, with empty stars and no number, which CurrentLevelController fills in:
 * SetLevelLib writes the number and greys a locked button, and CheckStars swaps in full stars.
 */
namespace Zandrel.Game;

/// <summary>A level of a sponsored book, one to a cell of the book's grid: its stars, number and play button.</summary>
static class BookLevelTemplate
{
    const float Width = 160;
    const float Height = 200;
    const float StarSize = 44;

    [Template(CurrentLevelController.TemplatePath)]
    static Node Build()
    {
        var entry = new Node("BookLevel");
        entry.AddCard(Width, Height);
        // With a pitch of 48 the stars stand at x = -48, 0 and 48, the middle one 8 higher. Their
        // left-to-right order matters, as CheckStars fills them from the first.
        var stars = Enumerable
            .Range(0, 3)
            .Select(index =>
                entry
                    .AddSprite(StartLevelStarsController.EmptyStar, StarSize, StarSize)
                    .Named("Star" + (index + 1))
                    .At((index - 1) * (StarSize + 4), index == 1 ? 72 : 64)
            )
            .ToArray();
        var number = entry.AddText("", TextStyle.Number with { Size = 36 }, Width - 32).At(0, 16);
        var play = entry.AddRoundButton("glyph-play", Hue.Green, size: 72).At(0, -48);
        entry.Add(
            new CurrentLevelController
            {
                _starOne = stars[0],
                _starTwo = stars[1],
                _starThree = stars[2],
                _playBtn = play,
                _playBtnBg = (UiSprite)play.Target!,
                numberLabel = number,
            }
        );
        return entry;
    }
}
