namespace Zandrel.Platform;

public enum SavedGameStatus
{
    Success,
    NotSignedIn,
    NetworkError,
    InternalError,
}

public enum SavedGamePick
{
    Selected,
    Cancelled,
    Failed,
}

public sealed record SavedGame(string FileName, string Description = "", TimeSpan PlayedTime = default);

/// <summary>The player's saved games in the cloud. Every callback comes exactly once, on a later frame.</summary>
public interface ISavedGames
{
    /// <summary>
    /// Opens a saved game, which is empty when it was never written. Of conflicting copies the one played longest
    /// wins. The game is null unless the status is success.
    /// </summary>
    void Open(string name, Action<SavedGameStatus, SavedGame?> done);

    void Read(SavedGame game, Action<SavedGameStatus, byte[]> done);

    /// <summary>Stores the data, with the description and the played time of <paramref name="game"/>.</summary>
    void Commit(SavedGame game, byte[] data, Action<SavedGameStatus> done);

    void ShowPicker(
        string title,
        int maxEntries,
        bool canCreate,
        bool canDelete,
        Action<SavedGamePick, SavedGame?> done
    );
}
