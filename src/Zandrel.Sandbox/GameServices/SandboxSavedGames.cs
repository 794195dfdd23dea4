/*
 * Stores each saved game as one file, whose name PathOf derives from the game's name. Requests run
 * through the services' Serve, so they share its delay, its network and sign-in checks and its
 * statuses.
 */
namespace Zandrel.Sandbox;

/// <summary>Saved games as files, one for each. With a single copy of each there are no conflicts to resolve.</summary>
public sealed class SandboxSavedGames(SandboxGameServices services) : ISavedGames
{
    const string Extension = ".bin";

    static string Folder => Path.Combine(SandboxGameServices.Folder, "saved-games");

    public static string PathOf(string name) => Path.Combine(Folder, Files.SafeName(name) + Extension);

    /// <summary>
    /// The work is empty, so only the checks in Attempt decide; a name that was never committed
    /// opens too, and no file is made.
    /// </summary>
    public void Open(string name, Action<SavedGameStatus, SavedGame?> done) =>
        services.Serve(static () => { }, status => done(status, status == SavedGameStatus.Success ? new(name) : null));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        var path = PathOf(game.FileName);
        // The work fills this before the answer reads it. A missing file gives Success with no
        // bytes, and a failure leaves it empty.
        byte[] data = [];
        services.Serve(() => data = File.Exists(path) ? File.ReadAllBytes(path) : [], status => done(status, data));
    }

    public void Commit(SavedGame game, byte[] data, Action<SavedGameStatus> done) =>
        services.Serve(() => Files.WriteAtomically(PathOf(game.FileName), data), done);

    /// <summary>Shows nothing: it picks the game written last, as a player most likely would.</summary>
    public void ShowPicker(
        string title,
        int maxEntries,
        bool canCreate,
        bool canDelete,
        Action<SavedGamePick, SavedGame?> done
    )
    {
        SavedGame? picked = null;
        services.Serve(
            () => picked = LastWritten(),
            status =>
                done(
                    status != SavedGameStatus.Success ? SavedGamePick.Failed
                        : picked is null ? SavedGamePick.Cancelled
                        : SavedGamePick.Selected,
                    picked
                )
        );
    }

    /// <summary>
    /// Creating the folder first lets the search run before any commit; finding no file gives null,
    /// which ShowPicker reports as Cancelled.
    /// </summary>
    static SavedGame? LastWritten() =>
        Directory.CreateDirectory(Folder).GetFiles("*" + Extension).MaxBy(file => file.LastWriteTimeUtc) is { } latest
            ? new(Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(latest.Name)))
            : null;
}
