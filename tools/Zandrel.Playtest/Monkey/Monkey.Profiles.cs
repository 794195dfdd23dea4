namespace Zandrel.Playtest;

// The players that a monkey starts from, each made as the game itself makes one.
public sealed partial class Monkey
{
    const int LeastMidLevel = 20;
    const int MostMidLevel = 60;
    const int LeastSignedInLevel = 5;
    const int MostSignedInLevel = 30;
    const int MostBoostsOfAKind = 5;

    /// <summary>A sign-in goes through the server's sync and the cloud's loading; a slow one takes a few seconds.</summary>
    const float SignInSeconds = 60;

    void SetUp(MonkeyProfile profile)
    {
        switch (profile)
        {
            case MonkeyProfile.Mid:
                SetUpMidGame();
                break;
            case MonkeyProfile.SignedIn:
                SetUpSignedIn();
                break;
        }
        Note($"set up a {MonkeyCommand.NameOf(profile)} player");
    }

    /// <summary>Some tens of levels won, a coin pack bought in the bank, and a few of each boost from the game's rewards.</summary>
    void SetUpMidGame()
    {
        game.SetUpPlayer(chance.Next(LeastMidLevel, MostMidLevel + 1));
        game.ReachMap();
        game.WaitForMapAtRest();
        var bank = game.OpenBank();
        game.BuyInBank(bank, bank.rows[chance.Next(bank.rows.Count)].identifier);
        game.PressOnSheet("Buy");
        game.RunFor(1);
        foreach (var boost in BoostLibrary.instance.items)
            User.AddBoost(boost.id, chance.Next(MostBoostsOfAKind + 1));
        User.Save(saveToCloud: false);
    }

    /// <summary>Some levels won as a guest, then signed in from the title on one of the stand-in networks' accounts.</summary>
    void SetUpSignedIn()
    {
        game.SetUpPlayer(chance.Next(LeastSignedInLevel, MostSignedInLevel + 1));
        var onOk = chance.Next(2) == 0;
        var accounts = onOk ? Zandrel.Sandbox.SandboxOk.KnownAccounts : Zandrel.Sandbox.SandboxVk.KnownAccounts;
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(accounts[chance.Next(accounts.Count)].FullName, withOk: onOk);
        game.RunUntil(
            static () => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown,
            SignInSeconds,
            "the sign-in"
        );
    }
}
