using System.Text.RegularExpressions;

namespace Zandrel.Game;

public sealed partial class BankLibrary : Catalog<BankLibrary, BankLibItem>
{
    public List<string> identifiers => items.ConvertAll(product => product.identifier);

    [GeneratedRegex("infinite_?1_?hour")]
    private static partial Regex InfiniteHour { get; }

    public BankLibItem? GetByIdentifier(string? identifier) => items.Find(product => product.identifier == identifier);

    /// <summary>The store id of one hour of infinite lives; empty when that is not on sale.</summary>
    public string GetInfiniteIdentifier() => identifiers.Find(InfiniteHour.IsMatch) ?? "";
}
