namespace Zandrel.Game;

/// <summary>
/// Gives a tab's face the size that the tab's sizer holds, in hundredths of the face's own size, hanging from the
/// tab's top edge: the tab on show reaches down towards its list while the other sits back.
/// </summary>
public sealed class TabFaceSizing : Component
{
    /// <summary>The sizer's size that leaves the face as drawn.</summary>
    const float FullSize = 100;

    public required Widget sizer;

    /// <summary>The faces of the tab turned on and off, which share one place.</summary>
    public required UiSprite[] faces;

    public required Label caption;
    public required Vector2 faceSize;

    /// <summary>How far the caption sits below the middle of the face.</summary>
    public float captionDrop;

    Vector2 laidOut;

    protected override void OnLateFrame()
    {
        if (sizer.Size == laidOut)
            return;
        laidOut = sizer.Size;
        var size = faceSize * laidOut / FullSize;
        var middle = (faceSize.Y - size.Y) / 2;
        foreach (var face in faces)
        {
            face.Size = size;
            face.Node.Y = middle;
        }
        caption.Node.Y = middle - captionDrop;
    }
}
