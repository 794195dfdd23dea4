using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// The played device that each case damages a copy of, and the inputs that it shows.
public static partial class Fuzzer
{
    /// <summary>
    /// A device that has been played: a guest who won the first levels, then signed in with VK and won one more, so
    /// that every file the game keeps is there to be damaged.
    /// </summary>
    public static string MakeBaseline(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-fuzz-").FullName;
        var device = new Device(
            new()
            {
                DataFolder = folder,
                Seed = seed,
                Optimised = true,
            }
        );
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), """{ "buildFlavour": "vk_and" }""");
        device.Launch(game =>
        {
            game.SetUpPlayer(BaselineLevel);
            game.Click(game.ReachTitle().socialBtn);
            game.SignInThroughWindow(VkAccount);
            game.WaitForScene<MapScene>();
            PlayOn(game, seed);
            KeepOfflineFiles(game);
            KeepARecordOfTaps(game);
        });
        return folder;
    }

    /// <summary>
    /// Writes, by the game's own writers, the files that it keeps only while offline or after inviting a friend: the
    /// analytics rows that wait to be sent, and the friends invited lately; and leaves the store a purchase to deliver.
    /// </summary>
    static void KeepOfflineFiles(GameDriver game)
    {
        var row = game.AnalyticsRows[^1].DeepClone();
        LogTable.AddToList(row);
        LogTable.WriteToFile();
        LogTable.WriteToFile("\n" + row.ToCompactText(), Stage.Find<QBEvents>()!.actionTableLogFilePath);
        LeaveAPurchaseUnfinished();
        FriendsManager.WriteDicToFile(new() { [InvitedFriend] = (int)GameServer.Now }, FriendsManager.InviteLimitFile);
    }

    /// <summary>A purchase paid for that the game has yet to grant, which the store delivers at the next start.</summary>
    static void LeaveAPurchaseUnfinished()
    {
        var product = SandboxHost.Store.Products[0].Id;
        JsonArray unfinished = [new JsonObject { ["product"] = product, ["transaction"] = "sandbox-left-1" }];
        Files.WriteAtomically(
            Path.Combine(SandboxHost.Folder, "store", "unfinished.json"),
            unfinished.ToIndentedText()
        );
    }

    /// <summary>Each input of the game that a played device shows, stored files first.</summary>
    public static List<FuzzInput> Inputs(string baseline)
    {
        List<FuzzInput> inputs =
        [
            new("the profile in the preferences", InputSource.StoredProfile, "", IsSave: true),
            new("the profile file of an older version", InputSource.LegacyProfile, "", IsSave: true),
        ];
        foreach (var file in Directory.EnumerateFiles(baseline, "*", SearchOption.AllDirectories).Order())
        {
            var path = Path.GetRelativePath(baseline, file).Replace('\\', '/');
            if (!NotReadByTheGame.Any(path.StartsWith) && !path.EndsWith(".lock", StringComparison.Ordinal))
                inputs.Add(
                    new(
                        $"file {path}",
                        InputSource.StoredFile,
                        path,
                        path == PreferencesPath,
                        path == SettingsPath,
                        path.StartsWith(RecordsFolder, StringComparison.Ordinal) ? PlayTheRecord : null
                    )
                );
        }
        inputs.AddRange(
            Routes.Select(route => new FuzzInput(
                $"reply {route}",
                InputSource.ServerReply,
                route,
                Asking: AskingOf(route),
                AtTheStartOnly: AskedAtTheStartOnly.Contains(route)
            ))
        );
        inputs.Add(new("download of the game data", InputSource.Download, "/Library_and_", AtTheStartOnly: true));
        inputs.Add(new("download of a friend's picture", InputSource.Download, "/avatar-"));
        inputs.Add(new("download of a map", InputSource.Download, "/map_", Asking: GoToTheThirdMap));
        inputs.Add(new("VK plug-in messages", InputSource.PluginMessage, "vk", AtTheStartOnly: true));
        inputs.Add(new("OK plug-in messages", InputSource.PluginMessage, "ok", AtTheStartOnly: true));
        inputs.Add(new("ad network events", InputSource.AdEvent, "", Asking: WatchAVideoOnTheTv));
        return inputs;
    }

    /// <summary>
    /// Routes that the game asks as it starts, and not again while the player stays on the map: the game's
    /// requirements, and the friends, which the social plug-ins also give only then.
    /// </summary>
    static readonly string[] AskedAtTheStartOnly = ["mobile_settings/get_app_settings", "mobile_contacts/get"];

    static Action<GameDriver>? AskingOf(string route) =>
        route switch
        {
            "stamp" => WatchAVideoOnTheTv,
            "mobile_contacts/previous_score" => LetTheFriendsScoreAhead,
            "mobile_virality/get_filter" => AskWhichFriendToCallBack,
            _ => null,
        };
}
