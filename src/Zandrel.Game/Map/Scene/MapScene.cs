namespace Zandrel.Game;

// TODO: the map scene.
public sealed partial class MapScene : BaseScene
{
    public static int toLevelId;
    public static MapLastPosition? lastPosition;
    public static ZoneLibItem? currentZone;
}
