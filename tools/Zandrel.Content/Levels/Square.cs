namespace Zandrel.Content;

/// <summary>One cell of a level's board with everything that the file puts on it.</summary>
sealed class Square(int row, int col, Place place)
{
    public int Row => row;

    public int Col => col;

    public HashSet<Element> Elements { get; } = [];

    /// <summary>The hits that each obstacle here takes.</summary>
    public Dictionary<Obstacle, int> Obstacles { get; } = [];

    public GemColor? ShellColor { get; set; }

    public int Portal { get; set; }

    /// <summary>The author knows that no gem may ever come here.</summary>
    public bool IsDry { get; set; }

    public GemColor? Color { get; set; }

    /// <summary>The kind of the pre-placed gem, if there is one. A colour by itself makes a simple gem.</summary>
    public GemKind? Gem
    {
        get => field ?? (Color is null ? null : GemKind.Simple);
        set;
    }

    public bool HasShell => Has(Obstacle.Shell) || Has(Obstacle.ColorShell);

    /// <summary>No gem will ever stand here.</summary>
    public bool IsWalledUp => Has(Element.Tornado) || Has(Element.SandGenerator);

    /// <summary>No gem stands here at the start.</summary>
    public bool IsSolid => IsWalledUp || Has(Element.Quicksand) || Has(Obstacle.Block) || Has(Obstacle.Chest);

    public bool Has(Element element) => Elements.Contains(element);

    public bool Has(Obstacle obstacle) => Obstacles.ContainsKey(obstacle);

    /// <summary>The number of king's moves to the other square.</summary>
    public int DistanceTo(Square other) => Math.Max(Math.Abs(row - other.Row), Math.Abs(col - other.Col));

    public ContentException Mistake(string reason) => place.Mistake($"column {col + 1}: {reason}");
}
