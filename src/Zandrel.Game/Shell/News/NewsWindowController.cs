namespace Zandrel.Game;

/// <summary>One news item of the game server, with a picture and a button that opens its page.</summary>
public sealed class NewsWindowController : WindowController
{
    public required Label title;
    public required Label description;
    public required Label buttonTitle;
    public required Button closeBtn;
    public required Button doBtn;
    public required DownloadTexTop picture;
    public NewsData? data;
    public Action? callback;

    public void Load(NewsData data, Action? callback)
    {
        (this.data, this.callback) = (data, callback);
        title.Text = data.title;
        description.Text = data.description;

        // Going off and on again restarts the download with the new address.
        picture.Node.SetActive(false);
        picture.url = data.pictureURL;
        picture.Node.SetActive(true);

        closeBtn.Clicked += OnCloseClick;
        doBtn.Clicked += OnDoClick;
        Open();
    }

    public void OnCloseClick() => Close();

    public void OnDoClick()
    {
        if (IsClosing)
            return;
        if (data is not null)
            App.OpenUrl(data.link);
        Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        callback?.Invoke();
    }
}
