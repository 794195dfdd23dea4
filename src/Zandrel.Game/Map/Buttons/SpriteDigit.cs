/*
 * Load splits an integer into its decimal characters and, for each one, instantiates the digit
 * template under this component's node and gives it the sprite named after that character.
 */
using System.Globalization;

namespace Zandrel.Game;

/// <summary>A number drawn from digit sprites in the world, centred on its node.</summary>
public sealed class SpriteDigit : Component
{
    public const float DIGIT_WIDTH = 18.0f;

    public Template digitTemplate = DigitTemplates.WorldDigit;

    string _value = "";
    float _length;
    float _width;
    string _spriteName = "";

    public void Load(int value, bool isColor)
    {
        SpriteLibrary.AddAtlas(DigitTemplates.Atlas);
        _value = value.ToString(CultureInfo.InvariantCulture);
        _length = _value.Length;
        _width = _length * DIGIT_WIDTH;
        // The character is appended below, so a 7 in colour looks up dgt_color_7.
        _spriteName = "dgt_" + (isColor ? "color_" : "bw_");

        for (var i = 0; i < _value.Length; i++)
        {
            var digit = digitTemplate.Instantiate(Node);
            // Half the span between the outer digits' middles is taken off: 12 is 36 wide, so its
            // digits stand at -9 and 9.
            digit.Position = new(i * DIGIT_WIDTH - (_width - DIGIT_WIDTH) / 2, 0, 0);
            if (digit.Find<WorldSprite>() is { } sprite)
                sprite.Sprite = SpriteLibrary.TryGetSprite(_spriteName + _value[i]);
            else
                digit.Destroy();
        }
    }
}
