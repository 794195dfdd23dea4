namespace Zandrel.Game;

/// <summary>A colour as hue, saturation, brightness and alpha, each from 0 to 1.</summary>
public readonly record struct HsbColor(float Hue, float Saturation, float Brightness, float Alpha)
{
    /// <summary>The red that is as saturated, as bright and as opaque as a colour.</summary>
    public static HsbColor RedLike(Color color)
    {
        var most = Math.Max(color.R, Math.Max(color.G, color.B));
        var least = Math.Min(color.R, Math.Min(color.G, color.B));
        return new(0, most > 0 ? 1 - least / most : 0, most, color.A);
    }

    public Color ToColor() => new(Channel(5), Channel(3), Channel(1), Alpha);

    /// <summary>Each channel follows the same ramp round the six sectors of the hue circle, from its own start.</summary>
    float Channel(int startSector)
    {
        var sector = (startSector + Hue * 6) % 6;
        return Brightness * (1 - Saturation * Math.Clamp(Math.Min(sector, 4 - sector), 0, 1));
    }
}
