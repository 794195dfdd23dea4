namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The map that is shown; fails when there is none.</summary>
    public MapScene Map => MapScene.instance is { } map && map.IsAlive() ? map : throw Failure("No map is shown");

    /// <summary>The world camera's place, which is where the map is scrolled to.</summary>
    public Vector2 MapCamera => Camera.World.Node.WorldXY;

    /// <summary>The button of the usual level with that number on the map shown.</summary>
    public Pillow ButtonOf(int dot) =>
        Map.simplePillows.Find(pillow => pillow.level.dotID == dot) ?? throw Failure($"No button of level {dot}");

    /// <summary>
    /// Runs frames until the map has its buttons, any kitten's run (which holds the map still) is over, and the camera
    /// has stopped moving.
    /// </summary>
    public MapScene WaitForMapAtRest()
    {
        var map = WaitForScene<MapScene>();
        RunUntil(() => map.mapOrder is { Loaded: true } && !CatchMeManager.Instance.IsRunning);
        var last = new Vector2(float.NaN);
        RunUntil(() =>
        {
            var (now, before) = (MapCamera, last);
            last = now;
            return now == before;
        });
        return map;
    }
}
