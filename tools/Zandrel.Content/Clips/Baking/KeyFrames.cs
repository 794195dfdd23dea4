namespace Zandrel.Content;

/// <summary>A key frame of a baked layer; one without a pose is empty.</summary>
readonly record struct KeyFrame(int Index, Pose? Pose, bool Tweens);

/// <summary>Finds few key frames whose straight tweens follow a layer's poses too closely for the eye to tell.</summary>
static class KeyFrames
{
    const float PositionTolerance = 0.2f;
    const float ScaleTolerance = 0.004f;
    const float TurnTolerance = 0.4f;
    const float AlphaTolerance = 0.015f;

    /// <summary>Every part starts with a key frame, because the player cannot jump into the middle of a tween.</summary>
    public static IEnumerable<KeyFrame> Of(Pose[] poses, IEnumerable<ClipPart> parts) =>
        parts.SelectMany(part =>
            Fit(WithoutUnseen(poses[part.Start..(part.Start + part.Frames)]))
                .Select(key => key with { Index = key.Index + part.Start })
        );

    // A layer that has faded or shrunk to nothing leaves the scene; the frames that it fades from and to stay.
    static Pose?[] WithoutUnseen(Pose[] poses) =>
        [
            .. poses.Select(
                (pose, frame) =>
                    pose.IsShown
                    && poses[Math.Max(0, frame - 1)..Math.Min(poses.Length, frame + 2)].Any(near => near.IsVisible)
                        ? pose
                        : (Pose?)null
            ),
        ];

    static IEnumerable<KeyFrame> Fit(Pose?[] poses)
    {
        for (var start = 0; start < poses.Length; )
        {
            var held = poses.Skip(start).TakeWhile(pose => pose == poses[start]).Count();
            var end = start + 1;
            while (end + 1 < poses.Length && IsStraight(poses, start, end + 1))
                end++;

            var tweens = end > start + held;
            yield return new(start, poses[start], tweens);
            start = tweens ? end : start + held;
        }
    }

    static bool IsStraight(Pose?[] poses, int start, int end) =>
        poses[start] is { } first
        && poses[end] is { } last
        && Enumerable
            .Range(start, end - start + 1)
            .All(frame =>
                poses[frame] is { } pose && LiesBetween(pose, first, last, (float)(frame - start) / (end - start))
            );

    static bool LiesBetween(Pose pose, Pose first, Pose last, float t) =>
        pose.Image == first.Image
        && Vector2.Distance(pose.Position, Vector2.Lerp(first.Position, last.Position, t)) <= PositionTolerance
        && Vector2.Distance(pose.Scale, Vector2.Lerp(first.Scale, last.Scale, t)) <= ScaleTolerance
        && Math.Abs(pose.Turn - float.Lerp(first.Turn, last.Turn, t)) <= TurnTolerance
        && Math.Abs(pose.Alpha - float.Lerp(first.Alpha, last.Alpha, t)) <= AlphaTolerance;
}
