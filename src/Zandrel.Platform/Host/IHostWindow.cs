namespace Zandrel.Platform;

/// <summary>What the game asks of the window that it runs in, and of the desktop around it.</summary>
public interface IHostWindow
{
    string Clipboard { get; set; }

    /// <summary>Whether a text field has the focus, so that keys should produce text.</summary>
    bool WantsText { set; }

    void Minimise();

    /// <summary>Brings back the full screen that the player chose, where minimising or the desktop took it away.</summary>
    void KeepFullScreen();

    /// <summary>
    /// Hands an approved address (see <see cref="App.OpenUrl"/>) to the system's opener. When no program takes it,
    /// <paramref name="failed"/> hears why, once, on any thread.
    /// </summary>
    void Open(Uri address, Action<string> failed);

    /// <summary>Shows a message through the desktop's notifier, where there is one.</summary>
    void Notify(string title, string text);
}
