namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    /// <summary>
    /// A store payment, counted to the player who synced last, as the server of a real store would learn it from the
    /// receipt. The sum is in whole units of the price, halves to even. A transaction is counted once however often it
    /// comes, so that the store may take again whatever a kill may have cut short.
    /// </summary>
    internal void TakePayment(decimal price, string transactionId)
    {
        if (Payer is not { } payer || payer.HasPaid(transactionId))
            return;
        Accounts.Change(payer, account => account.Pay((int)Math.Round(price, MidpointRounding.ToEven), transactionId));
    }

    internal bool HasTakenPayment(string transactionId) => Payer?.HasPaid(transactionId) == true;

    ServerAccount? Payer => Accounts.All.MaxBy(account => account.LastSeen);
}
