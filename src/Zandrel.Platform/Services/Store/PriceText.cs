using System.Globalization;

namespace Zandrel.Platform;

/// <summary>
/// A price as a player reads it: the store's amount, with the decimal mark of the language on the screen, then the
/// currency's code, as "0.99 USD" in English and "0,99 USD" in Russian. The amount keeps the digits the store gave.
/// </summary>
public static class PriceText
{
    /// <summary>The languages, by the code of their text table, that write a decimal comma.</summary>
    static readonly HashSet<string> CommaLanguages = ["ru", "fr", "de", "es", "it", "no", "por_br"];

    static readonly NumberFormatInfo Comma = new() { NumberDecimalSeparator = "," };

    public static string Of(decimal amount, string currency, string language) =>
        $"{amount.ToString(CommaLanguages.Contains(language) ? Comma : NumberFormatInfo.InvariantInfo)} {currency}";
}
