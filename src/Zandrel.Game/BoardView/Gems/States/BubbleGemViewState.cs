/*
 * Shrinks a gem's view and hangs a bubble in it, then puts the scales back when undressed. The
 * bubble's controller is stored on the gem, where the next bubble state reads its layer count.
 */
namespace Zandrel.Game;

/// <summary>A gem that has shrunk to fit inside a bubble.</summary>
public sealed class BubbleGemViewState : SimpleGemViewState
{
    const float Shrink = 0.75f;
    const int NoPreviousLayers = -1;

    Node? _bubble;
    Vector2 _initialGemScale;
    Vector2 _initialSelectionScale;

    // The gem may have changed its colour on the way in, so its clip is taken anew.
    protected override void TransformInFromSimple(SimpleGemViewState predecessor)
    {
        TakeOver(predecessor);
        ReturnClip();
        // Load takes the clip for the current colour and calls Dress itself, so the base
        // transformation, which would dress a second time, is not called.
        Load(gem, view);
    }

    protected override void Dress()
    {
        _bubble = BubblesManager.BubbleTemplate?.Instantiate(view.Node);
        if (_bubble is null)
            return;

        _bubble.Name = "Bubble";
        (_initialGemScale, _initialSelectionScale) = (view.Node.Scale, view.selection.Scale);
        // Shrinking the view shrinks what hangs in it, so the selection and the bubble are divided
        // by the same factor: 0.75 / 0.75 leaves them at full size.
        view.Node.Scale *= Shrink;
        view.selection.Scale /= Shrink;
        _bubble.Scale /= Shrink;

        // Read before the gem gets its new controller, or the old layer count would be lost; -1
        // stands for no earlier bubble.
        var previousLayers = gem.bubbleController?.layerCount ?? NoPreviousLayers;
        gem.bubbleController = _bubble.Get<BubbleController>();
        gem.bubbleController.Init(view, gem.bubbleSaveData, previousLayers);
        gem.bubbleSaveData = null;
    }

    protected override void Undress()
    {
        // Both TransformOut and Cleanup come here, so a second call must not write back the old
        // scales.
        if (_bubble is null)
            return;
        _bubble.SetActive(false);
        _bubble.Destroy();
        _bubble = null;
        (view.Node.Scale, view.selection.Scale) = (_initialGemScale, _initialSelectionScale);
    }
}
