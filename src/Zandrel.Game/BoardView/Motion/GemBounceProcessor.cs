namespace Zandrel.Game;

/// <summary>Dips a landed view for one fixed step, the deeper the faster it came down.</summary>
public sealed class GemBounceProcessor(GemView view, float landSpeed)
{
    const int Dip = 0;
    const int Rise = 1;

    readonly int normalY = (int)view.Node.Y;
    readonly int bounceShift = landSpeed switch
    {
        >= 20 => 3,
        >= 10 => 2,
        _ => 1,
    };

    int phase = Dip;

    public bool isActive { get; private set; } = true;

    public void Update()
    {
        if (phase == Dip)
            view.Node.Y = normalY - bounceShift;
        else if (phase == Rise)
            view.Node.Y = normalY;
        else
            isActive = false;
        phase++;
    }

    /// <summary>Ends the bounce now, taking back a dip that is showing.</summary>
    public void Finish()
    {
        if (isActive && phase == Rise)
            view.Node.Y = normalY;
        isActive = false;
    }
}
