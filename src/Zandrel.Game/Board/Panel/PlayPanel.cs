namespace Zandrel.Game;

// TODO: the whole board controller. These are the members that the model needs.
public sealed partial class PlayPanel : Component
{
    public static bool isFreezeTime;

    public readonly List<TornadoController> tornadoList = [];
    public readonly List<SnitchMechanics> snitchMechanicsList = [];
    public readonly List<IvyMechanics> ivyMechanicsList = [];

    public WhirlsManager? whirlsManager;
    public bool isLoaded;

    /// <summary>The board of the level scene; null outside a level.</summary>
    public static PlayPanel? instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public void Pause() { }

    public void Resume() { }

    public void ShowSnitchGenerator(CellData cell) { }

    public void updateTimerBombs(List<GemData> timerBombs) { }

    protected override void OnCreate() => instance = this;
}
