namespace Zandrel.Game;

/// <summary>The book of a book campaign: its zone's levels page by page, the reward, and the time the campaign has left.</summary>
public sealed class BookViewController : OrientableWindowController
{
    public const string TemplatePath = "Windows/Integrations/Book";

    // Levels on a page.
    public const int LEVELS_IN_LANDSACAPE = 4;
    public const int LEVELS_IN_PORTRAIT = 3;

    public required CurrentBookController viewLandscape;
    public required CurrentBookController viewPortrait;

    public void Load(string integrationTextId)
    {
        viewLandscape.closeBtn.Clicked += OnCloseClick;
        viewPortrait.closeBtn.Clicked += OnCloseClick;
        viewLandscape.Init(integrationTextId, "landscape", LEVELS_IN_LANDSACAPE);
        viewPortrait.Init(integrationTextId, "portrait", LEVELS_IN_PORTRAIT);
        Open();
    }

    public void OnCloseClick() => Close();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        viewLandscape.closeBtn.Clicked -= OnCloseClick;
        viewPortrait.closeBtn.Clicked -= OnCloseClick;
    }
}
