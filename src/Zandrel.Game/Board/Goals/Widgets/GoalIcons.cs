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

    /// <summary>An empty icon, for the controller to give one of these names.</summary>
    public static UiSprite AddGoalIcon(this Node parent, float size) => parent.AddIcon("", size, Atlas);
}
