namespace Zandrel.Game;

// The hero's leaps to a newly opened level.
public sealed partial class MapScene
{
    /// <summary>Lets the player see the map before the hero sets off.</summary>
    public float leapFrogDelay = 0.5f;

    IEnumerator<Wait> StartLeapfrogAfterDelay()
    {
        yield return Wait.Seconds(leapFrogDelay);
        StartLeapfroging();
    }

    public void StartLeapfroging()
    {
        var leapfrog = new MapLeapfrog(this);
        leapfrog.FormPositionsForLeaps();
        leapfrog.StartLeapfrog(currentLevelLabel.Get<Ballistics>());
    }
}
