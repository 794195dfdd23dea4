namespace Zandrel.Game;

/// <summary>A gem placed by one try at the start board, and where it goes back to if the try is undone.</summary>
public sealed record GemListDataGenerationGemInfo(GemData gem, Action<GemData> pushFunc)
{
    public void Reset()
    {
        gem.isFixed = false;
        gem.cell = null;
        pushFunc(gem);
    }
}
