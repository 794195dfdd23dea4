namespace Zandrel.Game;

/// <summary>A place in the cloud for one copy of the player's progress.</summary>
public interface ICloud
{
    void SaveToCloud(string gameName);

    /// <summary>Fetches the copy and compares it with the profile; ends in <see cref="CloudDelegate.OnFinish"/>.</summary>
    void LoadFromCloud(string gameName, string goDelegate);

    void DeleteSaveFromCloud(string gameName);

    void DisplaySavedGames();

    /// <summary>Compares a fetched copy with the profile, and lets the player choose when that matters.</summary>
    void HandleReceivedSave(string byteString);

    /// <summary>Takes the copy last received, wholly or not at all.</summary>
    /// <exception cref="InvalidDataException">The copy cannot be read; the profile is as it was.</exception>
    void SetLocalData();
}
