namespace Zandrel.Game;

/// <summary>Shows the privacy policy: the maker's web page, or offline the copy that ships with the game.</summary>
public static class PrivacyPolicy
{
    const string FileName = "test.html";
    const string NoErrors = "No Errors so far";

    /// <summary>The web view may open pages of the game's own folder only.</summary>
    static string CopyPath => Path.Combine(App.DeviceFolder, FileName);

    public static void Show()
    {
        if (DeviceInfo.IsNetworkAvailable())
            App.OpenUrl(AppSettings.Text("links.privacyPolicy"));
        else if (File.Exists(CopyPath))
        {
            Log.Info("privacy be loaded");
            OpenCopy();
        }
        else
            MakeCopyAndOpen();
    }

    static void MakeCopyAndOpen()
    {
        // An empty copy would be taken for the page ever after, so none is made: the next press tries again.
        if (Resources.FindBytes("Pages/" + FileName) is not { Length: > 0 } page)
        {
            Log.Error(Report("the shipped page cannot be read", 0));
            TellOfWebPage();
            return;
        }

        try
        {
            Files.WriteAtomically(CopyPath, page);
            OpenCopy();
            Log.Info(Report(NoErrors, page.Length));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error(Report(exception.Message, page.Length));
            TellOfWebPage();
        }
    }

    /// <summary>With no copy to show, the player is at least told where the policy can be read later.</summary>
    static void TellOfWebPage() => LinkFailureNotice.TellOffline(new Uri(AppSettings.Text("links.privacyPolicy")));

    static void OpenCopy() => WebView.Instance.OpenUrl(new Uri(Path.GetFullPath(CopyPath)).AbsoluteUri);

    static string Report(string error, int bytes) =>
        $"privacy error = {error} result = Done, bytes downloaded, File size : {bytes}";
}
