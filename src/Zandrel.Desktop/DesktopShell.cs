using System.ComponentModel;
using System.Diagnostics;

namespace Zandrel.Desktop;

/// <summary>What the desktop around the window offers: its language, its opener and its notifier.</summary>
static unsafe class DesktopShell
{
    public static string Language
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            var language = locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
            return language?.ToLowerInvariant() ?? "en";
        }
    }

    /// <summary>Where the system's own call cannot tell a link that nothing took, the desktop's opener is asked.</summary>
    public static void Open(Uri address, Action<string> failed)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            Opener.Run(Opener.Program, address.AbsoluteUri, failed);
        else if (!SDL_OpenURL(address.AbsoluteUri))
            failed(SDL_GetError() ?? "");
    }

    /// <summary>The texts are passed as arguments, so no shell or script ever reads them as code.</summary>
    public static void Notify(string title, string text)
    {
        const string appleScript = "on run a\ndisplay notification (item 2 of a) with title (item 1 of a)\nend run";
        try
        {
            using var notifier = OperatingSystem.IsMacOS()
                ? Process.Start("osascript", ["-e", appleScript, "--", title, text])
                : Process.Start("notify-send", [$"--app-name={GameWindow.Title}", "--", title, text]);
        }
        catch (Win32Exception)
        {
            Log.Info($"This desktop has no notifier to show \"{text}\"");
        }
    }
}
