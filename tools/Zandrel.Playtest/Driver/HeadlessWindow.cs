namespace Zandrel.Playtest;

/// <summary>A window that shows nothing and remembers what the game asked of the desktop.</summary>
public sealed class HeadlessWindow : IHostWindow
{
    public string Clipboard { get; set; } = "";

    public bool WantsText { get; set; }

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Set, the desktop has no program for any address, and says so at once.</summary>
    public bool HasNoOpener { get; set; }

    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>How often the game has asked for the full screen to be kept.</summary>
    public int FullScreenRequests { get; private set; }

    internal bool IsMinimised { get; set; }

    void IHostWindow.Minimise() => IsMinimised = true;

    void IHostWindow.KeepFullScreen() => FullScreenRequests++;

    void IHostWindow.Open(Uri address, Action<string> failed)
    {
        if (HasNoOpener)
            failed("no program on this desktop opens it");
        else
            OpenedLinks.Add(address);
    }

    void IHostWindow.Notify(string title, string text) => Notifications.Add((title, text));
}
