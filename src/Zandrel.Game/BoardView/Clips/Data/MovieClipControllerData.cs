using System.Text.Json;

namespace Zandrel.Game;

/// <summary>A clip library, read from the JSON that the content compiler writes.</summary>
public sealed class MovieClipControllerData(string text)
{
    static readonly JsonSerializerOptions Reading = new() { IncludeFields = true };

    public readonly AtlasData atlasData = JsonSerializer.Deserialize<AtlasData>(text, Reading) ?? new();
}
