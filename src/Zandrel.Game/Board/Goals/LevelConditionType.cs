namespace Zandrel.Game;

/// <summary>The codes by which the level data and the smart-boost rules name the kinds of goal.</summary>
public static class LevelConditionType
{
    public const int Runes = 1;
    public const int Shells = 2;
    public const int Colors = 3;
    public const int ColorBirds = 4;
    public const int Birds = 5;
    public const int TimerBombs = 7;
    public const int Combos = 8;
    public const int ColorCombos = 9;
    public const int Bubbles = 10;
    public const int FeedCats = 11;
    public const int Chests = 12;
    public const int Mice = 13;
    public const int Ivy = 14;
    public const int Snitches = 16;
    public const int AllShells = 17;
}
