using System.Globalization;

namespace Zandrel.Game;

/// <summary>Scores and amounts as the player's language writes them: "18,420" in English, "18 420" in Russian.</summary>
public static class Digits
{
    /// <summary>The space that keeps a Russian number's groups together on one line.</summary>
    public const string RussianSeparator = "\u00A0";

    static readonly NumberFormatInfo English = new() { NumberGroupSeparator = ",", NumberDecimalDigits = 0 };
    static readonly NumberFormatInfo Russian = new()
    {
        NumberGroupSeparator = RussianSeparator,
        NumberDecimalDigits = 0,
        NegativeSign = "-",
    };

    /// <summary>The number with its digits in groups of three, in the language of the texts on show.</summary>
    public static string Grouped(long number) =>
        number.ToString("N0", LocalizationLibrary.instance?.language == "ru" ? Russian : English);
}
