using System.Text.RegularExpressions;
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>A fault in the text of a picture: the picture's name, the text as it is shown, and what is wrong.</summary>
public sealed record ScreenFault(string Shot, string Text, string What)
{
    public override string ToString() => $"{Shot}\t\"{Text.ReplaceLineEndings(" ")}\"\t{What}";
}

/// <summary>
/// Judges the texts on the screen from the scene tree: text cut by its box, by a panel or by the screen, text over
/// other text or over another button, keys, macros and markup left as they stand, and English on a Russian screen;
/// and the debug tools' text, drawn outside the tree, for markup that it shows rather than obeys.
/// </summary>
public sealed partial class ScreenCheck(TextTables tables, string language)
{
    /// <summary>Less than this in screen pixels is a touch, not an overlap or a cut.</summary>
    const float Tolerance = 2;

    /// <summary>The room that a button's face keeps for its shadow and its rim, in screen pixels.</summary>
    const float FaceRim = 4;

    /// <summary>A button over most of the screen catches a tap anywhere, and is no button that text could cover.</summary>
    const float WholeScreenShare = 0.5f;

    /// <summary>
    /// Latin words that Russian writes as English does: the networks' names ("VK", "OK", which is also what a Russian
    /// button says), "ID" and "id" before a player's number, the game's own name, and "USD", the code of the currency
    /// in which the store gives its prices.
    /// </summary>
    static readonly HashSet<string> SameInRussian = ["OK", "VK", "ID", "id", "Zandrel", "USD"];

    /// <summary>Names of products, which keep their own: the one that the stand-in ad sells.</summary>
    static readonly string[] Products = ["Whisker Wash"];

    /// <summary>The faults of the texts on the stage as it stands, as those of a picture of that name.</summary>
    public List<ScreenFault> Judge(string shot) =>
        [.. Judge(ShownText.OfStage()).Select(fault => new ScreenFault(shot, fault.Text, fault.What))];

    List<(string Text, string What)> Judge(ShownText screen)
    {
        List<(string, string)> faults = [];
        var names = PeopleNames();
        foreach (var shown in screen.Labels)
        {
            IEnumerable<string> slips = shown.IsTyped ? [] : SlipsOf(shown, names);
            foreach (var what in CutsOf(shown).Concat(slips))
                faults.Add((shown.Text, what));
        }
        foreach (var (index, shown) in screen.Labels.Index())
        {
            foreach (var other in screen.Labels.Skip(index + 1).Where(other => Overlap(screen, shown, other)))
                faults.Add((shown.Text, $"overlaps the text \"{Flat(other.Text)}\""));
            foreach (var button in screen.Buttons.Where(button => IsOver(screen, shown, button)))
                faults.Add((shown.Text, $"lies over the button \"{Flat(button.Name)}\""));
        }
        // The debug tools draw their text over the scene, outside its tree.
        foreach (var text in Gui.TextsShown)
        {
            if (Gui.MarkupIn(text) is { } tag)
                faults.Add((text, $"markup shown as text: {tag}"));
        }
        return faults;
    }

    IEnumerable<string> CutsOf(ShownLabel shown)
    {
        var label = shown.Label;
        if (label.IsCutShort && (label.Overflow != Overflow.ClampContent || tables.IsTableText(shown.Text)))
            yield return "cut short by its box";
        if (label.SplitsAWord)
            yield return "a word breaks across lines, too wide for its box";
        foreach (var clip in shown.Clips)
        {
            var cutAcross = clip.Kind switch
            {
                ClipKind.Frame => !Holds(clip.Area, shown.Printed),
                ClipKind.Scroll when clip.Axis == Axis.Vertical => !HoldsAlong(
                    clip.Area,
                    shown.Printed,
                    Axis.Horizontal
                ),
                ClipKind.Scroll => !HoldsAlong(clip.Area, shown.Printed, Axis.Vertical),
                _ => false,
            };
            if (cutAcross)
                yield return clip.Kind == ClipKind.Scroll
                    ? "cut by the sides of its list"
                    : "cut by the edge of its panel";
        }
        if (!shown.IsWorld && !Holds(Screen.SafeArea, shown.Printed))
            yield return "runs off the screen";
    }

    /// <summary>Keys, macros and markup that were meant to be replaced, and English where Russian was due.</summary>
    IEnumerable<string> SlipsOf(ShownLabel shown, HashSet<string> names)
    {
        var text = TextTables.Squeezed(shown.Text);
        if (tables.IsKey(text))
            yield return "a raw key";
        else if (text == LocaleManager.UNDEFINE)
            yield return "no text table: the placeholder for every key";
        else if (KeyShape().IsMatch(text) && !tables.IsTableText(text))
            yield return "looks like a raw key";
        if (Macro().IsMatch(text))
            yield return "an unreplaced macro";
        else if (Forms().IsMatch(text))
            yield return "an unchosen set of forms";
        if (MarkupLeft().Match(shown.Label.HasMarkup ? text : shown.Label.Text) is { Success: true } markup)
            yield return $"markup shown as text: {markup.Value}";
        if (language == "ru" && EnglishIn(text, names) is { } english)
            yield return english;
    }

    string? EnglishIn(string text, HashSet<string> names)
    {
        if (tables.EnglishKeyOf(text) is { } key)
        {
            return tables.IsUntranslated(key)
                ? $"English in Russian: the Russian table has the English of \"{key}\""
                : $"English in Russian: the English of \"{key}\"";
        }
        var words = LatinWord()
            .Matches(Address().Replace(text, " "))
            .Select(word => word.Value)
            .Where(word => !IsName(word, names))
            .ToList();
        return words.Count == 0 ? null : $"English in Russian: {string.Join(" ", words.Distinct())}";
    }

    static bool IsName(string word, HashSet<string> names) => SameInRussian.Contains(word) || names.Contains(word);

    /// <summary>
    /// The names that people go by, which stay as they are in any language: the sandbox's accounts and their friends,
    /// the player, and the friends whom a level offers to invite.
    /// </summary>
    static HashSet<string> PeopleNames()
    {
        var player = UserData.instance;
        var invited = LevelScene.levelData.notAppFriendsForInvite.Concat(LevelScene.levelData.friendsForInvite);
        IEnumerable<string?> names =
        [
            // In either spelling: a Russian player sees them in Cyrillic, and a real network may send either.
            .. SimulatedFriends.All.SelectMany(friend =>
                new[] { friend.FirstName, friend.LastName, friend.LatinFirstName, friend.LatinLastName }
            ),
            .. SandboxVk
                .KnownAccounts.Concat(SandboxOk.KnownAccounts)
                .SelectMany(each => new[] { each.FirstName, each.LastName, each.LatinFirstName, each.LatinLastName }),
            .. invited.SelectMany(friend => new[] { friend.FirstName, friend.LastName }),
            .. Products,
            player?.firstName,
            player?.lastName,
        ];
        return [.. names.OfType<string>().SelectMany(name => name.Split(' '))];
    }

    /// <summary>Two texts that cross where the player sees them, not where a card laid over one of them hides it.</summary>
    static bool Overlap(ShownText screen, ShownLabel one, ShownLabel other)
    {
        if (one.Storey != other.Storey || !Meets(one.Ink, other.Ink, out var common))
            return false;
        var (under, over) = one.Order.CompareTo(other.Order) < 0 ? (one, other) : (other, one);
        return !screen.IsHidden(common, under.Storey, under.Order, over.Label.Node);
    }

    /// <summary>A label over a button that is not its own, or under one, where nothing hides the lower of the two.</summary>
    static bool IsOver(ShownText screen, ShownLabel shown, ShownButton button)
    {
        var face = button.Face.Area.Grown(-FaceRim);
        if (
            shown.Storey != button.Face.Storey
            || IsOwn(shown.Label.Node, button.Button.Node)
            || face.Width * face.Height >= WholeScreenShare * Screen.Width * Screen.Height
            || !Meets(shown.Ink, face, out var common)
        )
            return false;
        return shown.Order.CompareTo(button.Face.Order) < 0
            ? !screen.IsHidden(common, shown.Storey, shown.Order, button.Button.Node)
            : !screen.IsHidden(common, shown.Storey, button.Face.Order, shown.Label.Node);
    }

    /// <summary>
    /// Whether a label belongs to a button: its caption hangs under it, and a badge or a pill that goes with it hangs in
    /// a part of a group that holds that one button and no other, as a boost and its count do.
    /// </summary>
    static bool IsOwn(Node label, Node button)
    {
        if (label.IsWithin(button))
            return true;
        if (label.Parent?.FindAbove<ButtonColor>() is not null)
            return false;
        for (var part = label.Parent; part?.Parent is { } group; part = group)
        {
            var buttons = group.Children.Where(child => child.Find<ButtonColor>() is not null).ToList();
            if (buttons.Count > 0)
                return buttons is [var only] && button.IsWithin(only);
        }
        return false;
    }

    static bool Meets(Rect one, Rect other, out Rect common)
    {
        common = one.Intersection(other);
        return common.Width > Tolerance && common.Height > Tolerance;
    }

    static bool Holds(Rect outer, Rect inner) =>
        HoldsAlong(outer, inner, Axis.Horizontal) && HoldsAlong(outer, inner, Axis.Vertical);

    static bool HoldsAlong(Rect outer, Rect inner, Axis axis) =>
        axis == Axis.Horizontal
            ? inner.Left >= outer.Left - Tolerance && inner.Right <= outer.Right + Tolerance
            : inner.Bottom >= outer.Bottom - Tolerance && inner.Top <= outer.Top + Tolerance;

    static string Flat(string text) => text.ReplaceLineEndings(" ");

    /// <summary>
    /// One word that begins in lower case and is joined by dashes, underscores or dots, or written in camel case; or
    /// any with an underscore.
    /// </summary>
    [GeneratedRegex(@"^(?:[a-z][A-Za-z0-9]*(?:[-_.][A-Za-z0-9]+)+|[a-z]+[A-Z][A-Za-z0-9]*|\w*_\w*)$")]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Macro();

    [GeneratedRegex(@"\[[^\[\]]*\|[^\[\]]*\]")]
    private static partial Regex Forms();

    /// <summary>Tags of the labels' markup and of others: [b], [-], [FF0000], [/color], [i], &lt;b&gt;, &amp;nbsp;, \n.</summary>
    [GeneratedRegex(
        @"\[/?(?:b|i|u|s|-|[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8}|color[^\]]*|url[^\]]*|sub|sup)\]|</?[a-z]+[^<>]*>|&[a-z]+;|\\n"
    )]
    private static partial Regex MarkupLeft();

    /// <summary>A web or mail address, which is written the same in any language.</summary>
    [GeneratedRegex(@"\b(?:https?://|mailto:)\S+|[\w.+-]+@[\w-]+(?:\.[\w-]+)+")]
    private static partial Regex Address();

    /// <summary>A Latin word of two letters or more.</summary>
    [GeneratedRegex(@"\b[A-Za-z][A-Za-z']*[A-Za-z]\b")]
    private static partial Regex LatinWord();
}
