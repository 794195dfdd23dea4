using Zandrel.Sandbox;

namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The sandbox's store: what it sells and the purchases paid for and not yet granted.</summary>
    public SandboxStore Store => SandboxHost.Store;

    /// <summary>Runs frames until the game's store has its products.</summary>
    public void WaitForStore() => RunUntil(static () => IAPManager.Instance.IsInitialized, description: "the store");

    /// <summary>Opens the bank from the map's coin counter once the store is ready, and gives its layout on show.</summary>
    public WindowBankView OpenBank()
    {
        WaitForStore();
        WaitForScene<MapScene>();
        Click(MapUI.instance!.moneyBtn);
        var bank = WaitForWindow<WindowBankController>();
        RunFor(1);
        return Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape;
    }

    /// <summary>Clicks the buy button of a pack in the bank on show, and waits for the store's sheet.</summary>
    public Sheet BuyInBank(WindowBankView bank, string storeId)
    {
        Click(
            bank.rows.Find(row => row.identifier == storeId)?.buyButton ?? throw Failure($"The bank has no {storeId}")
        );
        return WaitForSheet();
    }
}
