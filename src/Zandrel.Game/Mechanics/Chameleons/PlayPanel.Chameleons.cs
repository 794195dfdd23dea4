namespace Zandrel.Game;

// TODO: the board's side of the chameleons, with colorRunnersList.
public sealed partial class PlayPanel
{
    /// <summary>The chameleons have yet to act in this move.</summary>
    public bool bNeedActivateChameleons;

    public void LoadColorRunnersForChameleons() { }

    public void DoChameleonAction()
    {
        bNeedActivateChameleons = false;
        OnInteractionBecomeAllowed(true);
    }

    public void ProcessPortalColorConvertion(CellData cell) { }
}
