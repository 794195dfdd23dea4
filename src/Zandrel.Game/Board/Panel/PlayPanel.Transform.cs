namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Turns a gem into another kind, and shows it. A gem that carried extra time gives it up now.</summary>
    public void TransformGem(GemData? gem, GemLibItem? targetGemLibItem, bool vertical)
    {
        AudioManager.instance.Play("special_gem");
        if (gem is null || targetGemLibItem is null)
        {
            Log.Info($"Gem is {gem?.ToString() ?? ""} targetGemLibItem is {targetGemLibItem?.ToString() ?? ""}");
            return;
        }

        level.gems.TransformGem(gem, targetGemLibItem, vertical);
        gemsLayer.ShowTransformation(gem);
        if (gem.containsExtraTime && Tuning.extraTimeBonus > 0 && level.GetLeftTime(Now) > 0)
            level.ForcedAddTime(Tuning.extraTimeBonus, allowRestartTimer: false);
    }

    public void TransformGemToCatbomb(GemData gem) => TransformGem(gem, Kinds.catBombItem, false);

    public void TransformGemToBubble(GemData gem) => TransformGem(gem, Kinds.bubbleItem, false);
}
