namespace Zandrel.Game;

/// <summary>
/// The bubble over the chase's kitten: what to do and the time left, counted down each second. When the time is up
/// the chase ends, and the bubble and the kitten's run go with it.
/// </summary>
public sealed class CatchMeHintWindow : Component
{
    /// <summary>The bubble's tail points at the kitten's head, this high above its place in the map.</summary>
    const float HeadHeight = 100 + PillowTemplates.KittenRise;

    public required Label hintTitle;
    public required Label timer;
    public required Button button;

    public KittenAnimator? kitten;

    static UserCatchMeData Chase => UserData.instance.catchMe;

    public void Init(KittenAnimator kitten)
    {
        this.kitten = kitten;
        hintTitle.Text = LocaleManager.instance.GetItem("catchMe_hint_title");
        button.Clicked += () => kitten.onHintClick(Node);
        Follow();
        StartTask(CountDown());
    }

    protected override void OnLateFrame() => Follow();

    IEnumerator<Wait> CountDown()
    {
        while (Chase.IsTimeLeft())
        {
            timer.Text = QBExtension.SecondsToTime(Chase.GetTimeLeft(), showHours: true);
            yield return Wait.Seconds(1);
        }
        EndTheChase();
    }

    void EndTheChase()
    {
        (Chase.ChaseEndTime, Chase.IsCooldown) = (QBExtension.GetTimestamp(), true);
        Node.Destroy();
        // The kitten goes with its picture, not only its run: nothing is left to chase.
        if (kitten.IsAlive())
            kitten.Node.Destroy();
    }

    /// <summary>The bubble lives on the screen, where it can be tapped, and keeps over the kitten as the map moves.</summary>
    void Follow()
    {
        if (!kitten.IsAlive() || Node.Parent is not { } parent)
            return;
        var head = kitten.Node.WorldXY + new Vector2(PillowTemplates.KittenAside, HeadHeight);
        var screen = Camera.World.WorldToScreen(head);
        Node.XY = parent.ToLocal(Camera.Ui.ScreenToWorld(screen));
    }
}
