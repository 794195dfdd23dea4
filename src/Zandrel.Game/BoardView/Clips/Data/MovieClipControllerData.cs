using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zandrel.Game;

/// <summary>A clip library, read from the JSON that the content compiler writes.</summary>
public sealed class MovieClipControllerData(string text)
{
    public readonly AtlasData atlasData = JsonSerializer.Deserialize(text, ClipJson.Default.AtlasData) ?? new();
}

/// <summary>
/// The readers of the clip files, made when the game is built. Reading by reflection would leave the game's types in
/// the serializer's process-wide caches, where they would outlive a game that runs in a load context of its own.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AtlasData))]
sealed partial class ClipJson : JsonSerializerContext;
