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

    /// <summary>More drags than the longest map takes from one end to the other.</summary>
    const int MostDragsToTheEnd = 60;

    /// <summary>
    /// The level lies on another map: drags the shown map to its end, where the button to the neighbouring map towards
    /// the level comes out, taps it, and returns once the shown map has begun to give way.
    /// </summary>
    public void TakeMapTowards(LevelLibItem level)
    {
        var map = Map;
        var next = MapLibrary.instance.GetItem(level.globalMapID)!.order > map.toMapOrder;
        var hud = MapUI.instance!;
        var button = next ? hud.nextMapButton : hud.previousMapButton;
        var stroke = new Vector2(0, Screen.Height / 3f * (next ? -1 : 1));
        for (var drags = 0; !CanClick(button); drags++)
        {
            if (drags == MostDragsToTheEnd)
                throw Failure(
                    $"No button to the map of level {level.dotID} comes out at the end of the map: {ObstacleTo(button.Node)}"
                );
            DragMap(stroke);
        }
        Click(button);
        RunUntil(() => Scene != map, description: $"the map of level {level.dotID}");
    }

    /// <summary>Drags the map until the button is in reach: the map shows only the buttons near the screen.</summary>
    public Pillow BringIntoReach(Pillow button)
    {
        for (var drags = 0; !CanClick(button); drags++)
        {
            if (drags == MostDragsToTheEnd)
                throw Failure(
                    $"The button of level {button.level.dotID} does not come into reach: {ObstacleTo(button.Node)}"
                );
            var away = ScreenMiddle.Y - PixelOf(button.Node).Y;
            DragMap(new(0, Math.Clamp(away, -Screen.Height / 3f, Screen.Height / 3f)), SlowDragFrames);
        }
        return button;
    }

    static Vector2 ScreenMiddle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// A second's drag, after which the map coasts on for less than the drag itself took it: a quicker one flings it on
    /// so far that it can pass a button to and fro, out of reach on either side, for ever.
    /// </summary>
    const int SlowDragFrames = 60;

    void DragMap(Vector2 stroke, int frames = DefaultDragFrames)
    {
        Drag(ScreenMiddle, ScreenMiddle + stroke, frames);
        RunFor(SettleSeconds);
    }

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
