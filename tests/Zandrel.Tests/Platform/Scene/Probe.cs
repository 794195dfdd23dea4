namespace Zandrel.Tests;

/// <summary>A component that writes down every step of its life, and all that the pointer does to it.</summary>
sealed class Probe(string name, List<string> story, int priority = 0) : Component, IPointerReceiver
{
    /// <summary>Runs after a step has been written down.</summary>
    public Action<string>? Also { get; set; }

    protected override int Priority => priority;

    /// <summary>Checks what was written since the last check, given as steps separated by commas.</summary>
    public static void Expect(List<string> story, string steps)
    {
        Assert.Equal(steps, string.Join(", ", story));
        story.Clear();
    }

    public void OnPress(bool isPressed) => Note(isPressed ? "press" : "release");

    public void OnDrag(Vector2 delta) => Note("drag");

    public void OnClick() => Note("click");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnAppQuit() => Note("quit");

    void Note(string step)
    {
        story.Add($"{name} {step}".Trim());
        Also?.Invoke(step);
    }
}
