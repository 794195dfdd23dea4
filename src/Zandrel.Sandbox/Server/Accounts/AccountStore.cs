/*
 * Keeps the accounts in memory and mirrors each to its own JSON file. The folder is read once, on
 * first use; after that, lookups by network and social id go to the list alone. A change reaches
 * the disk only through Save, called directly or by way of Change.
 */
namespace Zandrel.Sandbox;

/// <summary>The server's accounts, a file for each.</summary>
public sealed class AccountStore(string folder)
{
    const int FirstUid = 1001;

    public IReadOnlyList<ServerAccount> All => Loaded;

    List<ServerAccount> Loaded => field ??= Load();

    /// <summary>
    /// One above the highest id in use, so gaps are not filled: 1001 and 1003 give 1004.
    /// </summary>
    int NextUid => Loaded.Count == 0 ? FirstUid : Loaded.Max(account => account.Uid) + 1;

    /// <param name="network">"vk", "ok" or <see cref="ServerAccount.GuestNetwork"/>.</param>
    /// <param name="socialId">For a guest, the device id.</param>
    public ServerAccount? Find(string network, string socialId) =>
        Loaded.Find(account => account.Network == network && account.SocialId == socialId);

    /// <inheritdoc cref="Find"/>
    public ServerAccount FindOrCreate(string network, string socialId)
    {
        if (Find(network, socialId) is { } known)
            return known;

        var account = new ServerAccount(network, socialId, NextUid, GameServer.Now);
        // The new account is only in memory so far; the caller must save it, or it is gone at the
        // next start.
        Loaded.Add(account);
        return account;
    }

    public void Change(ServerAccount account, Action<ServerAccount> change)
    {
        change(account);
        Save(account);
    }

    public void Save(ServerAccount account) =>
        StoredJson.Write(Path.Combine(folder, $"{account.Uid}.json"), account.ToJson());

    internal string NewDeviceId() => $"device-{GameServer.Now:x}-{NextUid}";

    List<ServerAccount> Load() =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*.json")
                    .Select(StoredJson.Read)
                    .OfType<JsonObject>()
                    .Select(ServerAccount.FromJson)
                    .OrderBy(account => account.Uid),
            ]
            : [];
}
