namespace Zandrel.Game;

/// <summary>
/// The motion between two key frames of a layer. The object turns about its anchor, and its origin is carried along
/// by whatever is left between where that turn takes it and where it has to end.
/// </summary>
public readonly struct QBTween
{
    public readonly Frame from;
    public readonly Frame to;
    public readonly Library lib;
    public readonly FrameObject fromObj;
    public readonly FrameObject toObj;
    public readonly float positionXLength;
    public readonly float positionYLength;

    public QBTween(Frame from, Frame to, Library lib)
    {
        (this.from, this.to, this.lib) = (from, to, lib);
        (fromObj, toObj) = (from.objects[0], to.objects[0]);
        var travel = toObj.ScenePosition - TurnedOrigin(toObj);
        (positionXLength, positionYLength) = (travel.X, travel.Y);
    }

    public bool InTween(int frameIndex) => from.index < frameIndex && frameIndex < to.index;

    /// <summary>Fills in the placement of a frame. Its x and y are the way travelled so far, not a position.</summary>
    public FrameObject GetObjectOnFrame(int frameIndex, FrameObject placement)
    {
        var t = (float)(frameIndex - from.index) / (to.index - from.index);
        placement.reference = fromObj.reference;
        placement.name = fromObj.name;
        placement.anchorX = fromObj.anchorX;
        placement.anchorY = fromObj.anchorY;
        placement.visible = fromObj.visible;
        placement.scaleX = float.Lerp(fromObj.scaleX, toObj.scaleX, t);
        placement.scaleY = float.Lerp(fromObj.scaleY, toObj.scaleY, t);
        placement.rotation = float.Lerp(fromObj.rotation, toObj.rotation, t);
        placement.colorTransform.colorAlphaPercent = float.Lerp(
            fromObj.colorTransform.colorAlphaPercent,
            toObj.colorTransform.colorAlphaPercent,
            t
        );
        placement.x = t * positionXLength;
        placement.y = -t * positionYLength;
        return placement;
    }

    /// <summary>Where a placement made by <see cref="GetObjectOnFrame"/> puts the object in its clip.</summary>
    public Vector2 PositionOf(FrameObject placement) => TurnedOrigin(placement) + placement.ScenePosition;

    static Vector2 Turn(Vector2 point, Vector2 centre, float degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        var arm = point - centre;
        return new((float)(centre.X + cos * arm.X - sin * arm.Y), (float)(centre.Y + sin * arm.X + cos * arm.Y));
    }

    /// <summary>Where the starting origin comes to lie by turning about the anchor to that placement's rotation.</summary>
    Vector2 TurnedOrigin(FrameObject placement)
    {
        var origin = fromObj.ScenePosition;
        if (fromObj.rotation == toObj.rotation)
            return origin;

        var arm = new Vector2(fromObj.anchorX * placement.scaleX, -fromObj.anchorY * placement.scaleY);
        var anchor = Turn(origin + arm, origin, -fromObj.rotation);
        return Turn(origin, anchor, fromObj.rotation - placement.rotation);
    }
}
