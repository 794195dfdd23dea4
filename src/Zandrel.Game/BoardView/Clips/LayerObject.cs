namespace Zandrel.Game;

/// <summary>An image or nested clip on a layer. It stands for one symbol under one name for as long as the clip lives.</summary>
public sealed class LayerObject
{
    public readonly MovieClipLayer layer;

    /// <summary>The image, which hangs from its top left corner and is one unit to a pixel.</summary>
    public readonly WorldSprite? sprite;

    public readonly string lastLibName = "";

    /// <summary>Where the key frame last applied starts.</summary>
    public int firstIndex;

    /// <summary>Where the key frame last applied ends: its index plus its duration.</summary>
    public int lastIndex;

    /// <summary>The key frame whose placement the object stands in.</summary>
    public int currentFrame = MovieClip.NoFrame;

    /// <summary>The object's own opacity, apart from that of the clips around it.</summary>
    public float alpha = 1;

    /// <summary>Whether a frame has shown the object yet: one made before its frame came has not.</summary>
    public bool hasShown;

    public LayerObject(MovieClipLayer layer, Frame frame, FrameObject placement)
    {
        this.layer = layer;
        frameObject = placement;
        go = new(placement.name, layer.parent.Node);

        var symbol = layer.parent.root.libraryDict[placement.reference];
        if (symbol.type == Library.TYPE_IMAGE)
            (sprite, lastLibName) = (AddImage(symbol), symbol.name);
        else
            mc = AddNestedClip(symbol);
        Update(frame, placement);
    }

    public Node go { get; }

    public MovieClip? mc { get; }

    /// <summary>The placement of the key frame last applied.</summary>
    public FrameObject frameObject { get; private set; }

    /// <summary>The placed object that holds this object's clip; none in a root.</summary>
    public LayerObject? parent => layer.parent.parentObj;

    float InheritedAlpha => parent is { } holder ? holder.alpha * holder.InheritedAlpha : 1;

    public void Update(Frame frame, FrameObject placement)
    {
        alpha = placement.colorTransform.Alpha;
        ApplyLook(alpha);
        if (currentFrame == frame.index)
            return;

        currentFrame = firstIndex = frame.index;
        lastIndex = frame.index + frame.duration;
        frameObject = placement;
        Place(placement, placement.ScenePosition);
    }

    /// <summary>Applies the key frame's opacity and the clip's sorting order again.</summary>
    internal void Refresh() => ApplyLook(frameObject.colorTransform.Alpha);

    internal void ShowTweened(FrameObject placement, Vector2 position)
    {
        // The object has left its key frame's placement, so going back to that key frame must place it anew.
        currentFrame = MovieClip.NoFrame;
        alpha = placement.colorTransform.Alpha;
        ApplyLook(alpha);
        Place(placement, position);
    }

    WorldSprite AddImage(Library symbol)
    {
        var clip = layer.parent;
        var image = clip.root.scdDict.GetValueOrDefault(symbol.atlas)?.Get(symbol.name);
        go.Layer = clip.layerName;
        clip.root.needSort = true;
        return go.Add(
            new WorldSprite
            {
                Sprite = image,
                Pivot = Pivot.TopLeft,
                Scale = new(image?.Texture.PixelsPerUnit ?? 1),
            }
        );
    }

    MovieClip AddNestedClip(Library symbol) =>
        go.Add(
            new MovieClip
            {
                data = symbol,
                reference = frameObject.reference,
                layerName = layer.parent.layerName,
                parentObj = this,
            }
        );

    // The depth stays, or whatever moves would drop behind the layers that stand still.
    void Place(FrameObject placement, Vector2 position)
    {
        go.XY = position;
        go.Scale = new(placement.scaleX, placement.scaleY);
        go.Rotation = -placement.rotation;
    }

    void ApplyLook(float ownAlpha)
    {
        mc?.sortingOrder = layer.parent.sortingOrder;
        sprite?.Order = layer.parent.sortingOrder;
        sprite?.Alpha = ownAlpha * InheritedAlpha;
    }
}
