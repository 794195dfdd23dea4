namespace Zandrel.Tests;

/// <summary>
/// A purchase on a device whose disk cannot take the profile. What was paid for is never lost: the store goes on owing
/// a purchase whose grant was not stored, and a later start grants it once.
/// </summary>
public class FullDiskPurchaseTests
{
    const string SmallPack = "bowpack1";
    const int SmallPackCoins = 100;
    const int WelcomeCoins = 300;
    const int StartCoins = 50;

    static UserData User => UserData.instance;

    /// <summary>A player who has won a few levels, and so has a stored profile, in the bank with a few coins.</summary>
    static WindowBankView WonPlayersBank(GameDriver game)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        User.money.SetCount(CurrencyLibrary.Coins, StartCoins);
        User.Save();
        return game.OpenBank();
    }

    /// <summary>Every later write of the preferences fails, as on a full disk, until the returned action frees it.</summary>
    static Action FillTheDisk(Device device)
    {
        var blocker = Directory.CreateDirectory(Path.Combine(device.DeviceFolder, Preferences.FileName + ".new"));
        return () => blocker.Delete();
    }

    static (int Coins, int Payments, int Unfinished, string Pending) StartAgain(GameDriver game)
    {
        game.FinishLoading();
        game.WaitForStore();
        game.RunFor(1);
        return (User.money.Coins, User.PaymentsCount, game.Store.Unfinished.Count, User.pendingPayment.StoreId ?? "");
    }

    /// <summary>
    /// The disk fills between the purchase's start and its grant, for a new player (nothing kept yet) and for one who
    /// has won. The store is not told that the purchase arrived. Killed with the disk full, the next start grants it
    /// from what was stored; with the disk freed and the game quit, the grant is stored and the next start only
    /// confirms it. Either way it is there once, at every later start.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void APurchaseWhoseGrantCannotBeStoredStaysOwedAndIsGrantedOnce(bool isNew, bool killed)
    {
        using var device = new Device();
        device.Launch(game =>
        {
            var bank = isNew ? FirstPurchaseTests.LeaveTheFirstLessonForTheBank(game) : WonPlayersBank(game);
            game.BuyInBank(bank, SmallPack);
            var freeTheDisk = FillTheDisk(device);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Single(game.Store.Unfinished);
            if (killed)
            {
                game.Kill();
                freeTheDisk();
                return;
            }
            freeTheDisk();
            game.Quit();
        });

        var coins = (isNew ? WelcomeCoins : StartCoins) + SmallPackCoins;
        for (var start = 0; start < 2; start++)
            Assert.Equal((coins, 1, 0, ""), device.Launch(StartAgain));
    }

    /// <summary>
    /// A kept profile that cannot store the purchase's record starts no purchase, as a later start could not tell its
    /// delivery from one granted; with the disk free again the same button buys. A new player keeps nothing to store,
    /// so their purchase starts all the same.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APurchaseWhoseRecordCannotBeStoredStartsOnlyForANewPlayer(bool isNew, bool starts)
    {
        using var device = new Device();
        var coins = device.Launch(game =>
        {
            var bank = isNew ? FirstPurchaseTests.LeaveTheFirstLessonForTheBank(game) : WonPlayersBank(game);
            var freeTheDisk = FillTheDisk(device);
            game.Click(bank.rows.Find(row => row.identifier == SmallPack)!.buyButton);
            game.RunFor(1);
            Assert.Equal((starts, starts ? SmallPack : null), (Sheet.Top is not null, User.pendingPayment.StoreId));
            freeTheDisk();
            if (!starts)
                game.BuyInBank(bank, SmallPack);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Empty(game.Store.Unfinished);
            return User.money.Coins;
        });
        Assert.Equal((isNew ? WelcomeCoins : StartCoins) + SmallPackCoins, coins);
    }
}
