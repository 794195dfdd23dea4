namespace Zandrel.Game;

/// <summary>The names of the goals' pictures. Each is empty for a colour or kind that has none.</summary>
public static class GoalIcons
{
    public const string Atlas = "goals";
    public const string Score = "ico_star_full_74x74";

    // The drawings of some colours and runes are not numbered as their ids are.
    public static string Gem(int colorId) =>
        colorId switch
        {
            (>= 1 and <= 7) or 18 => $"gem_{colorId:00}_50x50",
            8 => "gem_09_50x50",
            10 => "gem_08_50x50",
            >= 29 and <= 33 => $"gem_{colorId}_70x70",
            >= 45 and <= 49 => $"gem_{colorId}_55x57",
            _ => "",
        };

    public static string Bird(int colorId) =>
        colorId switch
        {
            >= 1 and <= 8 => $"bird_{colorId:00}_50x50",
            10 => "bird_09_50x50",
            _ => "",
        };

    public static string Rune(int gemId) =>
        gemId switch
        {
            10 => "rune_1_50x50",
            6 => "rune_2_50x50",
            11 => "rune_3_50x50",
            18 or 19 => $"rune_{gemId}_50x50",
            _ => "",
        };

    /// <summary>What flies to a goal finds its widget by this name: the icon's without its last part.</summary>
    public static string WidgetName(string icon) => icon.LastIndexOf('_') is >= 0 and var cut ? icon[..cut] : icon;

    /// <summary>
    /// Shows a goal on an icon. A colours goal is a little heap of up to three of the gems that it asks for, drawn over
    /// the icon's box, so that a level of emeralds and amethysts shows those and not some other colours.
    /// </summary>
    public static void ShowGoal(this UiSprite icon, BaseLevelCondition goal)
    {
        icon.Node.FindChild(HeapName)?.DestroyNow();
        var gems = goal is ColorLevelCondition ? HeapOf(goal) : [];
        icon.SpriteName = gems.Length == 0 ? goal.SpriteName : "";
        if (gems.Length == 0)
            return;
        var heap = icon.Node.AddChild(HeapName);
        var size = Math.Min(icon.Size.X, icon.Size.Y);
        var (scale, places) = HeapPlaces[gems.Length - 1];
        for (var i = 0; i < gems.Length; i++)
        {
            var gem = heap.AddIcon(gems[i], size * scale, Atlas);
            gem.Node.Position = new(places[i].X * size, places[i].Y * size, 0);
        }
    }

    const string HeapName = "Gems";

    /// <summary>The drawings of the colours that a goal asks most of, the most first, three at most.</summary>
    public static string[] HeapOf(BaseLevelCondition goal) =>
        [
            .. goal
                .counts.GetDict()
                .Where(wanted => wanted.Value > 0)
                .OrderByDescending(wanted => wanted.Value)
                .ThenBy(wanted => wanted.Key)
                .Select(wanted => Gem(wanted.Key))
                .Where(name => name != "")
                .Take(3),
        ];

    // Each gem's size and centre as parts of the box; the first stands at the back.
    static readonly (float Scale, Vector2[] Places)[] HeapPlaces =
    [
        (0.8f, [Vector2.Zero]),
        (0.72f, [new(-0.14f, 0.12f), new(0.14f, -0.12f)]),
        (0.6f, [new(-0.2f, 0.17f), new(0.2f, 0.17f), new(0, -0.17f)]),
    ];

    /// <summary>An empty icon, for the controller to give one of these names.</summary>
    public static UiSprite AddGoalIcon(this Node parent, float size) => parent.AddIcon("", size, Atlas);
}
