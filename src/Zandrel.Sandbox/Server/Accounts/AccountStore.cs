namespace Zandrel.Sandbox;

/// <summary>The server's accounts, a file for each.</summary>
public sealed class AccountStore(string folder)
{
    const int FirstUid = 1001;

    public IReadOnlyList<Account> All => Loaded;

    List<Account> Loaded => field ??= Load();

    int NextUid => Loaded.Count == 0 ? FirstUid : Loaded.Max(account => account.Uid) + 1;

    /// <param name="network">"vk", "ok" or <see cref="Account.GuestNetwork"/>.</param>
    /// <param name="socialId">For a guest, the device id.</param>
    public Account? Find(string network, string socialId) =>
        Loaded.Find(account => account.Network == network && account.SocialId == socialId);

    /// <inheritdoc cref="Find"/>
    public Account FindOrCreate(string network, string socialId)
    {
        if (Find(network, socialId) is { } known)
            return known;

        var account = new Account(network, socialId, NextUid, GameServer.Now);
        Loaded.Add(account);
        return account;
    }

    public void Change(Account account, Action<Account> change)
    {
        change(account);
        Save(account);
    }

    public void Save(Account account) =>
        StoredJson.Write(Path.Combine(folder, $"{account.Uid}.json"), account.ToJson());

    internal string NewDeviceId() => $"device-{GameServer.Now:x}-{NextUid}";

    List<Account> Load() =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*.json")
                    .Select(StoredJson.Read)
                    .OfType<JsonObject>()
                    .Select(Account.FromJson)
                    .OrderBy(account => account.Uid),
            ]
            : [];
}
