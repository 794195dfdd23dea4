using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Game;

public static class StringExtensions
{
    public static string ExtractLetters(this string input, bool leavePunctuation = false) =>
        string.Concat(input.Where(c => char.IsLetter(c) || (leavePunctuation && char.IsPunctuation(c))));

    /// <summary>All the digits of a text, read as one number. A text without any is a format error.</summary>
    public static int ExtractNumbers(this string input) => int.Parse(string.Concat(input.Where(char.IsAsciiDigit)));

    public static int[] StringToIntArray(this string input, char separator) =>
        [.. input.Split(separator).Select(int.Parse)];

    /// <summary>Replaces each "{key}" by its value.</summary>
    public static string ProcessMacro(this string input, IReadOnlyDictionary<string, string> macroToValue) =>
        macroToValue.Aggregate(input, (text, macro) => text.Replace("{" + macro.Key + "}", macro.Value));

    [SuppressMessage("Security", "CA5351", Justification = "The game server's signature is an MD5 sum.")]
    public static string Md5Sum(this string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));
}
