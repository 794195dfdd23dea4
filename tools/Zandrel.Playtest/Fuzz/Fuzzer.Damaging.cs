using System.Runtime.CompilerServices;
using System.Text;
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// The damage itself: to what the stand-ins answer, to the stored files before a launch, and to them under the game.
public static partial class Fuzzer
{
    /// <summary>Puts a hand between the stand-ins and the game that damages every answer of the input.</summary>
    static void Tamper(GameDriver game, FuzzInput input, DamageKind kind, Random chance, StrongBox<int> reached)
    {
        string DamageText(string text)
        {
            Interlocked.Increment(ref reached.Value);
            lock (chance)
                return Damage.Apply(kind, text, chance);
        }

        switch (input.Source)
        {
            case InputSource.ServerReply:
                Tampering.Replies = (route, text) => route == input.Where ? DamageText(text) : text;
                break;
            case InputSource.PluginMessage:
                Tampering.PluginMessages = (network, _, text) => network == input.Where ? DamageText(text) : text;
                break;
            case InputSource.AdEvent:
                Tampering.AdEvents = (_, values) => DamageText(values);
                break;
            case InputSource.Download:
                Tampering.Downloads = (path, file) =>
                {
                    if (!Path.GetFileName(path).StartsWith(input.Where.TrimStart('/'), StringComparison.Ordinal))
                        return file;
                    Interlocked.Increment(ref reached.Value);
                    lock (chance)
                        return Damage.Apply(kind, file, chance);
                };
                // A newer version of the game data on offer makes the game fetch it.
                if (input.Where.Contains("Library", StringComparison.Ordinal))
                    game.OfferGameData(SandboxHost.Switches.LibraryVersion + 100);
                break;
        }
    }

    /// <summary>Damages the stored input on the device before a launch, and gives the damaged text or bytes.</summary>
    static byte[]? DamageStored(string folder, FuzzInput input, DamageKind kind, int seed)
    {
        var chance = new Random(seed);
        if (input.Source == InputSource.StoredProfile)
            return DamageProfiles(folder, kind, chance);
        if (input.Source == InputSource.LegacyProfile)
            return MoveProfilesToOldFiles(folder, kind, chance);

        var path = Path.Combine(folder, input.Where);
        var damaged = Damage.Apply(kind, File.ReadAllBytes(path), chance);
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    /// <summary>Damages the stored file under the running game, or the profile text that it holds in memory.</summary>
    static int DamageWhilePlaying(string folder, FuzzInput input, DamageKind kind, Random chance)
    {
        var key = UserDataManager.CurrentPlatform;
        if (input.Source == InputSource.StoredProfile)
        {
            Preferences.SetString(key, Damage.Apply(kind, Preferences.GetString(key), chance));
            return 1;
        }
        if (input.Source == InputSource.LegacyProfile)
        {
            Files.WriteAtomically(
                UserDataManager.GetCurrentUserDataFilePath(),
                Damage.Apply(kind, Preferences.GetString(key), chance)
            );
            Preferences.Delete(key);
            return 1;
        }
        var path = Path.Combine(folder, input.Where);
        if (!File.Exists(path))
            return 0;
        File.WriteAllBytes(path, Damage.Apply(kind, File.ReadAllBytes(path), chance));
        return 1;
    }

    /// <summary>
    /// Damages the text of every account's profile inside the preferences, which stay sound JSON, and gives the
    /// preferences as they then are.
    /// </summary>
    static byte[] DamageProfiles(string folder, DamageKind kind, Random chance)
    {
        var path = Path.Combine(folder, PreferencesPath);
        var preferences = (JsonObject)Json.Parse(File.ReadAllText(path))!;
        foreach (var (key, value) in preferences.ToList())
        {
            if (Json.Parse(value.AsText()).Member("levelStatistics") is not null)
                preferences[key] = Damage.Apply(kind, value.AsText(), chance);
        }
        var damaged = Encoding.UTF8.GetBytes(preferences.ToCompactText());
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    /// <summary>
    /// Takes every account's profile out of the preferences and puts a damaged form of it in the file where an older
    /// version kept it, and gives the first of those files.
    /// </summary>
    static byte[] MoveProfilesToOldFiles(string folder, DamageKind kind, Random chance)
    {
        var path = Path.Combine(folder, PreferencesPath);
        var preferences = (JsonObject)Json.Parse(File.ReadAllText(path))!;
        byte[]? first = null;
        foreach (var (key, value) in preferences.ToList())
        {
            if (Json.Parse(value.AsText()).Member("levelStatistics") is null)
                continue;
            var damaged = Encoding.UTF8.GetBytes(Damage.Apply(kind, value.AsText(), chance));
            Files.WriteAtomically(Path.Combine(folder, LegacyFolder, Files.SafeName(key)), damaged);
            preferences.Remove(key);
            first ??= damaged;
        }
        File.WriteAllText(path, preferences.ToCompactText());
        File.Delete(path + LastGoodSuffix);
        return first ?? [];
    }
}
