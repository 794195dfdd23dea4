namespace Zandrel.Game;

/// <summary>The frame labels of the board's clips.</summary>
public static class ClipLabels
{
    public const string Normal = "_normal";
    public const string Hint = "_hint";
    public const string SecondBlast = "_bomb2";
    public const string Over = "_over";
    public const string Boom = "_boom";
    public const string Born = "_born";
    public const string Dead = "_dead";

    /// <summary>Ends a range at the clip's last frame.</summary>
    public const string End = "";
}
