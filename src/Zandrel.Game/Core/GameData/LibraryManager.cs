using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Zandrel.Game;

/// <summary>
/// Loads the catalogs and the texts from a working copy of the game-data bundle, and replaces that copy when the server
/// names a newer one.
/// </summary>
public sealed partial class LibraryManager : Component
{
    const string PackagedVersion = "0";

    /// <summary>True once the packaged bundle has been copied again after a failed load: that is tried once a run.</summary>
    static bool isReloaded;

    Action? callback;

    /// <summary>Null until the component's first frame.</summary>
    public static LibraryManager instance { get; private set; } = null!;

    /// <summary>The catalogs in force; null while no bundle has loaded.</summary>
    public LibraryAsset? library => GameData.Current?.Library;

    /// <summary>The texts in force; null also when the bundle has no table for the language nor the fallback.</summary>
    public LocalizationLibrary? localization => GameData.Current?.Localization;

    /// <summary>False while no bundle has loaded: the game cannot run, though an update may still bring one.</summary>
    public static bool HasCatalogs => GameData.Current is not null;

    /// <summary>
    /// Named by the app's version alone. Which build's content it comes from is stamped inside it, so that a build with
    /// other content, the same version or not, starts from the data that it was shipped with.
    /// </summary>
    public static string WorkingCopyPath => Path.Combine(WorkingFolder, $"Library{App.Version}.ovant3d");

    /// <summary>The stamp of this build, kept as the working copy's zip comment.</summary>
    static string BuildStamp => Resources.ContentHash;

    static string WorkingFolder => Path.Combine(App.DeviceFolder, "Library");

    [GeneratedRegex("(?<=_)[0-9]{0,}(?=.ovant3d)")]
    private static partial Regex VersionInUrl { get; }

    /// <summary>Calls back when the load is over, also when it has failed: see <see cref="HasCatalogs"/>.</summary>
    public void CreateLibrary(Action? callback)
    {
        this.callback = callback;
        StartTask(Create());
    }

    /// <summary>Swaps in the bundle at that address when it is newer. Calls back once, whatever happens.</summary>
    public void UpdateLibrary(string? libraryURL, Action? callback) => StartTask(Update(libraryURL ?? "", callback));

    protected override void OnFirstFrame() => instance = this;

    IEnumerator<Wait> Create()
    {
        if (!File.Exists(WorkingCopyPath) || IsFromAnotherBuild())
            CopyPackagedBundle();
        yield return Wait.Frame;

        while (!TryLoadWorkingCopy() && ErrorLoadLibrary())
            yield return Wait.Frame;
        callback?.Invoke();
    }

    /// <summary>After a failed load, puts a fresh copy of the packaged bundle in place; false when that was done before.</summary>
    static bool ErrorLoadLibrary()
    {
        if (isReloaded)
            return false;
        isReloaded = true;
        CopyPackagedBundle();
        return true;
    }

    static void CopyPackagedBundle()
    {
        try
        {
            Directory.CreateDirectory(WorkingFolder);
            foreach (var stale in Directory.GetFiles(WorkingFolder))
                File.Delete(stale);
            Files.WriteAtomically(WorkingCopyPath, Stamped(Resources.FindBytes(GameData.PackagedBundle) ?? []));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The game data cannot be copied: {exception.Message}");
            return;
        }
        SettingsManager.SetLibraryVersion(PackagedVersion);
        Log.Info("Create bundle.");
    }

    /// <summary>A copy that cannot be read is left to the load, which heals it.</summary>
    static bool IsFromAnotherBuild()
    {
        try
        {
            using var zip = ZipFile.OpenRead(WorkingCopyPath);
            return zip.Comment != BuildStamp;
        }
        catch (Exception exception) when (exception is InvalidDataException || Files.IsFailure(exception))
        {
            return false;
        }
    }

    /// <summary>The bundle with this build's stamp; bytes that are no zip stay as they are, for the load to refuse.</summary>
    static byte[] Stamped(byte[] bundle)
    {
        if (bundle.Length == 0)
            return bundle;
        using var stream = new MemoryStream();
        stream.Write(bundle);
        try
        {
            using (var zip = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
                zip.Comment = BuildStamp;
            return stream.ToArray();
        }
        catch (InvalidDataException)
        {
            return bundle;
        }
    }

    static bool TryLoadWorkingCopy()
    {
        if (!File.Exists(WorkingCopyPath))
        {
            Log.Error($"LoadLibrary: file {Path.GetFileName(WorkingCopyPath)} not exists");
            return false;
        }

        try
        {
            var bundle = Bundle.FromFile(WorkingCopyPath) ?? throw new InvalidDataException("The bundle is damaged");
            GameData.Read(bundle).Publish();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("Error Load Library: " + exception.Message);
            return false;
        }
    }

    static IEnumerator<Wait> Update(string url, Action? callback)
    {
        if (url.Length == 0)
            Log.Info("The server named no game data. Library URL: ");
        var newVersion = ParseVersion(VersionInUrl.Match(url).Value);
        var currentVersion = ParseVersion(SettingsManager.GetLibraryVersion());
        Log.Info("Library url: " + url);
        Log.Info("Current version: " + currentVersion);
        Log.Info("New version: " + newVersion);

        if (currentVersion < newVersion)
        {
            Log.Info("Library update. New version: " + newVersion);
            using var download = Web.Get(url);
            yield return Wait.For(download);

            if (download.Error is { } error)
                Log.Error(error);
            else if (Bundle.FromBytes(download.Bytes) is { } bundle)
                SwapIn(bundle, download.Bytes, newVersion);
        }
        callback?.Invoke();
    }

    static int ParseVersion(string? text) => int.TryParse(text, out var version) ? version : 0;

    static void SwapIn(Bundle bundle, byte[] bytes, int version)
    {
        var previous = GameData.Current;
        try
        {
            GameData.Read(bundle).Publish();
            Files.WriteAtomically(WorkingCopyPath, Stamped(bytes));
            SettingsManager.SetLibraryVersion(version.ToString());
            Log.Info("Library update is success");
        }
        catch (Exception exception)
        {
            // Some of the new catalogs may be in force already.
            previous?.Publish();
            Log.Error("UpdateBundleCoroutine: " + exception.Message);
        }
    }
}
