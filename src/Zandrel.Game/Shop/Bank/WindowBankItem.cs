namespace Zandrel.Game;

/// <summary>One coin pack as a bank row shows it.</summary>
public sealed record WindowBankItem(
    int amount,
    string price,
    string identifier,
    int fakeAmount,
    bool bestOffer,
    bool bestSale
);
