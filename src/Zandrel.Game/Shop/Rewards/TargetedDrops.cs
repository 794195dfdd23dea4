namespace Zandrel.Game;

/// <summary>Rewards that differ by the player's segment.</summary>
public sealed class TargetedDrops(JsonNode? source = null)
{
    public readonly List<TDrops> tDrops = [.. source.Items().Select(entry => new TDrops(entry))];

    /// <summary>The rewards of one segment.</summary>
    public sealed class TDrops(JsonNode source)
    {
        public readonly int targeting_id = source.Member("targeting_id").AsInt();
        public readonly List<DropsList> list = [.. source.Member("list").Items().Select(entry => new DropsList(entry))];

        public sealed class DropsList(JsonNode source)
        {
            /// <summary>Stored only: every entry of the list is granted.</summary>
            public readonly int weight = source.Member("weight").AsInt();
            public readonly Drops drops = new(source.Member("drops"));
        }
    }
}
