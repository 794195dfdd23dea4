namespace Zandrel.Game;

/// <summary>The bubble round a gem, and the layers it has left; the number on it shows them.</summary>
public sealed class BubbleController : Component
{
    public required Label _counterLabel;

    /// <summary>What is left of the bubble when it bursts.</summary>
    public Template? burstPref;

    GemView? _gemView;
    int _layerCount = 1;

    /// <summary>The layers left; what a gem's next bubble starts with when its kind changes under it.</summary>
    public int layerCount => _layerCount;

    /// <param name="needChange">The layers of the bubble this one replaces, or −1 for a new bubble.</param>
    public void Init(GemView gemView, BubbleSaveData? saveData, int needChange)
    {
        _gemView = gemView;
        _layerCount =
            needChange != -1 ? needChange
            : saveData is not null ? saveData.currentLayerCount
            : PlayPanel.instance?.level.levelLib.bubbleLayerCount ?? 1;
        UpdateLabelCounter();
    }

    public void UpdateLabelCounter()
    {
        _counterLabel.Node.SetActive(_layerCount > 0);
        _counterLabel.Text = _layerCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hit(bool isMatchHit)
    {
        _layerCount -= LayerDecrementValue(isMatchHit);
        if (_layerCount <= 0)
            Kill();
        else
            UpdateLabelCounter();
    }

    /// <summary>A match takes more off than a blast.</summary>
    public static int LayerDecrementValue(bool isMatchHit) =>
        isMatchHit ? Controls.instance.bubbleLayerDecrementValueByMatch : Controls.instance.bubbleLayerDecrementValue;

    /// <summary>The bubble bursts, and its gem is a plain gem again; the goal counts it.</summary>
    public void Kill()
    {
        if (_gemView?.gem is not { } gem || PlayPanel.instance is not { } board)
            return;
        var place = Node.WorldPosition;
        board.TransformGem(gem, GemLibrary.instance.simpleItem, false);
        gem.bubbleController = null;
        DoBurstAnim(place);
        board.level.IncreaseCurrentBurstBubbleCount(1);
    }

    public BubbleSaveData GetSaveData() => new(_layerCount);

    public int GetCol() => _layerCount;

    void DoBurstAnim(Vector3 place)
    {
        burstPref ??= Template.Find(BubbleTemplates.BurstPath);
        if (burstPref is null || PlayPanel.instance is not { } board)
            return;
        var burst = burstPref.Instantiate(board.gemsLayer.Node);
        burst.WorldPosition = place;
    }
}

/// <summary>The spray of a burst bubble, which clears itself away once played.</summary>
public sealed class BubbleBurst : Component
{
    public required SpriteAnimator _animator;

    protected override void OnFrame()
    {
        if (!_animator.IsPlaying)
            Node.Destroy();
    }
}
