namespace Zandrel.Game;

/// <summary>One sentence with the level's limit, its number picked out in bold green.</summary>
public sealed class StartLevelDescriptionController : Component
{
    public const string TurnsKey = "window-start-level-description-turns";
    public const string TimeKey = "window-start-level-description-time";
    const string Pattern = "{restriction_count}";

    public required StartLevelWindowController windowController;
    public required Label descriptionLabel;

    /// <summary>Languages whose sentence sits lower in its font, and is raised to match.</summary>
    public string[] languagesForReposition = [];

    public static string Describe(LevelRestriction restriction)
    {
        var key = restriction.isTurnType ? TurnsKey : TimeKey;
        var text = LocaleManager.instance.GetItem(key, Pattern, restriction.value);
        var count = restriction.value.ToString();

        // A sentence without the number keeps its wording and goes without the colour.
        var at = text.IndexOf(count, StringComparison.Ordinal);
        return at < 0 ? text : $"{text[..at]}[00FF00][b]{count}[/b][-]{text[(at + count.Length)..]}";
    }

    public void LoadDescription()
    {
        descriptionLabel.Text = Describe(windowController.levelLib.restriction);
        if (languagesForReposition.Contains(Main.GetApplicationSystemLanguage()))
        {
            var place = descriptionLabel.Node.Position;
            descriptionLabel.Node.Position = new(place.X, place.Y + 10, 0);
        }
    }

    protected override void OnFirstFrame() => LoadDescription();
}
