/*
 * Names and pictures the shell goal, and stays open to inheritance so that the break-all goal can
 * reuse both and replace only the amount.
 */
namespace Zandrel.Game;

/// <summary>Break <c>value</c> shells.</summary>
public class ShellLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string hintName => "shell";
    public override string levelTitlePillowName => "shell";
    public override string pillowName => "shell";
    public override string localeName => "shells";
    public override string SpriteName => "ico_condition_1_50x50";
}
