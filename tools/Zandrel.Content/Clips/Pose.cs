namespace Zandrel.Content;

/// <summary>How a layer stands in one frame: where its pivot is, in units with y down, and its clockwise turn.</summary>
readonly record struct Pose(string? Image, bool IsShown, Vector2 Position, Vector2 Scale, float Turn, float Alpha)
{
    public bool IsVisible => Image is not null && IsShown && Alpha > 0 && Scale.X != 0 && Scale.Y != 0;

    public static Vector2 Turned(Vector2 arm, float degrees) =>
        Vector2.Transform(arm, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>This pose, taken as measured from the centre of another layer, carried along by that layer.</summary>
    public Pose On(Pose carrier, Vector2 carrierPivot) =>
        new(
            Image,
            IsShown && carrier.IsShown,
            carrier.Position + Turned((Position - carrierPivot) * carrier.Scale, carrier.Turn),
            Scale * carrier.Scale,
            carrier.Turn + (carrier.Scale.X * carrier.Scale.Y < 0 ? -Turn : Turn),
            Alpha * carrier.Alpha
        );
}
