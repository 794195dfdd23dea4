/*
 * Keeps a reference to the controller of each such object on the cell and passes the board's
 * orders to it. Dirt, chest and gate are made while the view loads, and a whirl when one is first
 * asked for. A reference is null when there is no such object, and most orders then do nothing.
 * Removal drops the reference at once, without waiting for the controller to report that it has
 * finished.
 */
namespace Zandrel.Game;

// The objects that the special mechanics drive: dirt, chests, whirls and the snitches' gate.
public sealed partial class CellView
{
    const string DirtPath = "SpecialTiles/dirt";
    const string ChestPath = ChestTemplates.ChestPath;
    /// <summary>
    /// In front of the blocks at -20, the quicksand at -19 and the fetters at -11.
    /// </summary>
    const float DirtDepth = -40;

    SnitchGate? snitchGenerator;

    public DirtViewController? dirtVC { get; private set; }
    public ChestViewController? chestVC { get; private set; }
    public WhirlController? whirlController { get; private set; }

    public void TransformDirt() => dirtVC?.SetPrevState();

    public void RedrawDirtBorder(bool bSilently) => dirtVC?.ShowBorder(bSilently);

    /// <summary>Without dirt, the callback is not called.</summary>
    public void RemoveDirt(Action? callback)
    {
        // The controller alone carries the callback from here on; once the field is null,
        // TransformDirt and RedrawDirtBorder no longer reach the dying dirt.
        dirtVC?.Kill(callback);
        dirtVC = null;
    }

    public void TransformChest() => chestVC?.SetState(chestVC.stateIndex - 1);

    /// <summary>Without a chest, both callbacks come at once, so that whoever waits for the opening is not held.</summary>
    public void RemoveChest(Action? OnChestOpen, Action? OnTreasuresDestroy)
    {
        if (chestVC is null)
        {
            OnChestOpen?.Invoke();
            OnTreasuresDestroy?.Invoke();
            return;
        }
        chestVC.Kill(OnChestOpen, OnTreasuresDestroy);
        chestVC = null;
    }

    /// <summary>The view's whirl, which is made if need be but not shown.</summary>
    public WhirlController AddWhirlStealthy()
    {
        if (whirlController is null)
        {
            whirlController = WhirlsManager.WhirlTemplate.Instantiate(Node).Get<WhirlController>();
            whirlController.originalCellView = this;
            MoveTo(highFrontLayer);
        }
        return whirlController;
    }

    public WhirlController AddWhirl()
    {
        var whirl = AddWhirlStealthy();
        whirl.Node.SetActive(true);
        return whirl;
    }

    public void RemoveWhirl(bool isSilently)
    {
        // The animation has to start first, because DetachWhirl clears the reference that it is
        // started through.
        whirlController?.PlayDeathAnimation(isSilently);
        DetachWhirl();
    }

    /// <summary>Lets go of a whirl that is moving to another cell.</summary>
    public void DetachWhirl()
    {
        // The whirl's node is neither moved nor destroyed here; only the view and the cell forget
        // it.
        whirlController = null;
        cell.RemoveWhirl();
    }

    public void ShowSnitchGate() => snitchGenerator?.gateOutput.SetActive(true);

    public void HideSnitchGate()
    {
        // ShowSnitchGate undoes only this line. The grey snitch comes back through
        // TryRestoreGreySnitch.
        snitchGenerator?.gateOutput.SetActive(false);
        TrySetSnitchVisible(false);
    }

    public void SetGreySnitchVisible(bool value) => snitchGenerator?.greySnitch.SetActive(value);

    public void TrySetSnitchVisible(bool value)
    {
        if (cell.hasGreySnitch)
            SetGreySnitchVisible(value);
    }

    public void TryRestoreGreySnitch() => TrySetSnitchVisible(true);

    /// <summary>
    /// The view stays in the layer that the earlier elements chose. AddElements lays quicksand
    /// before the gate exists, so the HideSnitchGate call made then has no effect, and it is
    /// canShow that keeps the output shut on loading. An input ignores canShow.
    /// </summary>
    public void AddSnitchGenerator(bool isInput, bool canShow)
    {
        snitchGenerator = AddObject(CellTemplates.SnitchGeneratorPath).Get<SnitchGate>();
        snitchGenerator.Node.Name = CellTemplates.SnitchGeneratorPath;
        if (isInput)
            snitchGenerator.gateInput.SetActive(true);
        else
            snitchGenerator.gateOutput.SetActive(canShow);
        TryRestoreGreySnitch();
    }

    void AddDirt(CellElementLibItem dirtItem)
    {
        dirtVC = AddObject(DirtPath).AtDepth(DirtDepth).Get<DirtViewController>();
        dirtVC.SetInitialState(dirtItem.id, cell);
        MoveTo(frontLayer);
    }

    void AddChest(CellElementLibItem chestItem)
    {
        chestVC = AddObject(ChestPath).Get<ChestViewController>();
        chestVC.SetInitialState(chestItem.id, cell);
        MoveTo(frontLayer);
    }
}
