namespace Zandrel.Game;

/// <summary>Runs the library's tasks on the application object, so that they outlive the scenes.</summary>
public sealed class GameAdCoroutineHandler : IAdCoroutineHandler
{
    public FrameTask StartTask(IEnumerator<Wait> steps) => Main.instance.StartTask(steps);

    public void StopTask(FrameTask task) => task.Stop();
}
