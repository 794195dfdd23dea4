namespace Zandrel.Tests;

public class PriceTextTests
{
    /// <summary>The decimal mark follows the language on the screen; the digits stay as the store gave them.</summary>
    [Theory]
    [InlineData(0.99, "en", "0.99 USD")]
    [InlineData(0.99, "ru", "0,99 USD")]
    [InlineData(49.99, "por_br", "49,99 USD")]
    [InlineData(1.5, "de", "1,5 USD")]
    [InlineData(5, "ru", "5 USD")]
    [InlineData(1999.99, "ru", "1999,99 USD")]
    [InlineData(19.99, "ja", "19.99 USD")]
    public void APriceIsWrittenWithTheDecimalMarkOfTheLanguage(double amount, string language, string shown) =>
        Assert.Equal(shown, PriceText.Of((decimal)amount, "USD", language));
}
