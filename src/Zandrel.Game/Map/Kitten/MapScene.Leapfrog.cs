namespace Zandrel.Game;

// The hero's leaps to a newly opened level, and his step aside while the lesson's Zandrel stands on the map.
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

    /// <summary>
    /// Zandrel shows once at a time: while the lesson's cat is in, the hero on the lit level keeps out of sight, and
    /// he is back on it as the cat slides away.
    /// </summary>
    void KeepOneZandrel()
    {
        var body = currentLevelLabel.Child("Body");
        var shown = !TutorialCatAnimationSlide.catOpened;
        if (body.IsActive != shown)
            body.SetActive(shown);
    }
}
