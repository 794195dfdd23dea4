namespace Zandrel.Platform;

public sealed partial class Node
{
    /// <summary>The position relative to the parent. Y points up; a smaller z is nearer to the viewer.</summary>
    public Vector3 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Z
    {
        get => Position.Z;
        set => Position = Position with { Z = value };
    }

    /// <summary>The local position without its depth; setting it leaves z alone.</summary>
    public Vector2 XY
    {
        get => new(Position.X, Position.Y);
        set => Position = new(value, Position.Z);
    }

    /// <summary>The scale relative to the parent. Zero hides and a negative value mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The turn relative to the parent, in degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector3 WorldPosition
    {
        get => new(WorldMatrix.Translation, WorldZ);
        set => Position = Parent is null ? value : new(Parent.ToLocal(value.AsVector2()), value.Z - Parent.WorldZ);
    }

    public Vector2 WorldXY
    {
        get => WorldMatrix.Translation;
        set => XY = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (Rotation == 0)
                return new(Scale.X, 0, 0, Scale.Y, X, Y);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, X, Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    float WorldZ => Z + (Parent?.WorldZ ?? 0);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    void PlaceInWorld(Matrix3x2 world, float worldZ)
    {
        var parentWorld = Parent?.WorldMatrix ?? Matrix3x2.Identity;
        if (!Matrix3x2.Invert(parentWorld, out var intoParent))
            return;

        var local = world * intoParent;
        Position = new(local.Translation, worldZ - (Parent?.WorldZ ?? 0));

        // A mirrored node stays mirrored on the same axis, rather than turning into a half turn.
        var scaleX = MathF.CopySign(new Vector2(local.M11, local.M12).Length(), Scale.X);
        if (scaleX == 0)
            return;
        Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12 / scaleX, local.M11 / scaleX));
        Scale = new(scaleX, local.GetDeterminant() / scaleX);
    }
}
