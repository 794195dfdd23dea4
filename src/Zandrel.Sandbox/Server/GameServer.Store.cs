namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    /// <summary>
    /// A store payment, counted to the player who synced last, as the server of a real store would learn it from the
    /// receipt. The sum is in whole units of the price, halves to even.
    /// </summary>
    internal void TakePayment(decimal price)
    {
        if (Accounts.All.MaxBy(account => account.LastSeen) is not { } payer)
            return;
        Accounts.Change(payer, account => account.PaidSum += (int)Math.Round(price, MidpointRounding.ToEven));
    }
}
