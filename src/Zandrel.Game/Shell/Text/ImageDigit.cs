namespace Zandrel.Game;

/// <summary>A number of small digit sprites in the world, centred on its node. It is loaded once.</summary>
public sealed class ImageDigit : Component
{
    const int DigitPitch = 18;

    public Template digitPrefab = DigitTemplates.WorldDigit;

    public void Load(int value, bool isColor)
    {
        var valueStr = value.ToString();
        var width = valueStr.Length * DigitPitch;
        var spritePrefix = isColor ? "dgt_color_" : "dgt_bw_";
        for (var i = 0; i < valueStr.Length; i++)
        {
            var digit = digitPrefab.Instantiate(Node);
            digit.Position = new(i * DigitPitch - (width - DigitPitch) / 2f, 0, 0);
            digit.Get<WorldSprite>().Sprite = Resources.GetSprite(DigitTemplates.Atlas, spritePrefix + valueStr[i]);
        }
    }
}
