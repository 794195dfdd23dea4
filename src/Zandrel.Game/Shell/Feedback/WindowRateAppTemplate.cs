/*
 * Builds the rating window and hands its buttons and stars to RateAppController. AddStar sets up
 * the names and nesting that the controller depends on, since it reads a rating from a star's name
 * and finds the gold star by its path.
 */
using System.Globalization;

namespace Zandrel.Game;

static class WindowRateAppTemplate
{
    /// <summary>
    /// Must reach the controller's BestRating of 5, or no star could lead to the store.
    /// </summary>
    const int StarCount = 5;
    const float StarSize = 88;
    const float StarPopSeconds = 0.25f;
    const float ButtonSpread = 136;

    [Template("Windows/WindowRateApp")]
    static Node Build()
    {
        var window = Kit.Window("rate-app-title", 648, 472);
        var body = window.Body;
        // Lying, he waves from beside the frame, his raised paw clear of its left edge; upright, from under it.
        body.AddCat(CatPose.Waving, height: 168).At(landscape: (-464, -96), portrait: (-200, -344));
        var text = body.AddLabel("rate-app-text", TextStyle.Body with { Size = 28 }, 544, 72).At(0, 120);
        text.Node.Add(new EvenLines());

        var well = body.AddWell(552, 136).At(0, 8);
        var row = well.AddRow(spacing: 12);
        // The order matters: the controller lights stars from the front of the list, so a rating
        // of 3 lights indexes 0 to 2.
        var stars = Enumerable.Range(1, StarCount).Select(rating => AddStar(row, rating)).ToList();

        window.Root.Add(
            new RateAppController
            {
                closeBtn = window.AddCloseButton(),
                laterBtn = body.AddButton("rate-app-later", Hue.Blue).At(-ButtonSpread, window.ButtonY),
                rateAppBtn = body.AddButton("rate-app-rate").At(ButtonSpread, window.ButtonY),
                stars = stars,
            }
        );
        return window.Root;
    }

    /// <summary>A socket that the player presses, with its gold star hidden inside until it lights.</summary>
    static Node AddStar(Node row, int rating)
    {
        // The controller parses this name back into the rating, also with the invariant culture.
        var star = row.AddBox(rating.ToString(CultureInfo.InvariantCulture), StarSize, StarSize);
        star.AsButton();
        var socket = star.AddIcon("star-socket", StarSize).Named(RateAppController.EmptyStarName);
        var gold = socket.Node.AddIcon("star", StarSize).Named(RateAppController.GoldStarName);
        // Stays off until the controller replays it on lighting the star. A pop lasts 0.25 seconds
        // and the next star lights after 0.2, so neighbouring pops overlap slightly.
        gold.Node.Add(
            new TweenScale
            {
                From = new(0.4f),
                To = Vector2.One,
                Duration = StarPopSeconds,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        gold.Node.SetActive(false);
        return star;
    }
}
