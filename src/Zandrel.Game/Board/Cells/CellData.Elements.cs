/*
 * Keeps a cell's elements in one list and mirrors them in flags and layer fields, which the
 * movement and loading rules read instead of the list. Load fills the list from a level record and
 * derives the mirrors once; after that a change in play has to touch both sides, since the flags
 * do not follow the list by themselves. The add and remove methods pair a list change with a flag,
 * while the Transform methods send a layer through PeelLayer, which swaps the list entry and
 * returns the new layer. Losing the last shell layer also runs the callback given at construction.
 */
namespace Zandrel.Game;

public sealed partial class CellData
{
    /// <summary>Everything that lies on the cell. The flags and layers below are derived from it.</summary>
    public List<CellElementLibItem> elements = [];

    // Fixed for the whole level.
    public bool hasGenerator;
    public bool hasFloor;
    public bool hasRuneReceiver;
    public bool hasSandGenerator;
    public bool hasHungryCatPosition;
    public bool hasPortal;
    public bool hasPortalInput;
    public bool hasPortalColorConverter;
    public int portalID;

    /// <summary>The cell generates snitches; <see cref="hasSnitch"/> marks where one stands at the start.</summary>
    public bool hasSnitchStartPosition;

    // What the start board puts here.
    public bool hasMovableGarbageStartPosition;
    public bool hasAntilineGarbageStartPosition;
    public bool hasBirdStartPosition;
    public bool hasTimerBombStartPosition;
    public bool hasBubbleStartPosition;
    public bool hasSnitch;
    public bool hasIvy;

    /// <summary>The cell starts empty, and the level's first drop begins here.</summary>
    public bool mustBeFillOnStart;

    // These come and go in play.
    public bool hasFetter;
    public bool hasChameleon;
    public bool hasQuicksand;
    public bool hasTornado;
    public bool hasWhirl;

    // Each hit replaces a layer by its successor in the catalog, until none follows.
    public CellElementLibItem? shell;
    public CellElementLibItem? block;
    public CellElementLibItem? dirt;
    public CellElementLibItem? chest;

    /// <summary>
    /// Comes from the record's own colour id rather than from an element. Peeling the shell leaves
    /// it as it is, so it does not tell whether a shell is still there.
    /// </summary>
    public ColorLibItem? shellColor;

    public bool HasDirt => dirt is not null;

    /// <summary>
    /// A cell stays disabled until a record is loaded into it. The ids are appended without
    /// clearing the list, so this expects a fresh cell, and the flags are read after the loop
    /// because they search the finished list.
    /// </summary>
    public void Load(FieldCellStruct record)
    {
        enabled = true;
        foreach (var id in record.elements)
            AddElement(id);

        ReadFixedElements();
        ReadStartMarkers();
        ReadChangingElements();

        // Id 0 means no portal, and isInput is then ignored. Id 3 with isInput false makes the
        // cell the exit of portal 3.
        portalID = record.portal.id;
        hasPortal = portalID != 0;
        hasPortalInput = hasPortal && record.portal.isInput;
        shellColor = record.colorShell.color == 0 ? null : ColorLibrary.instance.GetItem(record.colorShell.color);
    }

    public void UpdateShell() => shell = elements.Find(element => element.isShell);

    public void UpdateBlock() => block = elements.Find(element => element.isBlock);

    public void UpdateDirt() => dirt = elements.Find(element => element.isDirt);

    public void UpdateChest() => chest = elements.Find(element => element.isChest);

    /// <summary>
    /// The sound and the callback depend on what is left after the peel. A shell with one successor
    /// plays "shell_2_ice" on the first hit; the second leaves null, plays "shell_1_glass" and
    /// reports the removal. The early return keeps a cell without a shell from reporting one.
    /// </summary>
    public void TransformShell()
    {
        if (shell is null)
            return;

        shell = PeelLayer(shell);
        AudioManager.instance.Play(shell is null ? "shell_1_glass" : "shell_2_ice");
        if (shell is null)
            OnShellRemoved();
    }

    /// <summary>
    /// Does nothing on a cell without a block, because PeelLayer passes null through.
    /// </summary>
    public void TransformBlock() => block = PeelLayer(block);

    public void TransformDirt() => dirt = PeelLayer(dirt);

    public void TransformChest() => chest = PeelLayer(chest);

    /// <summary>Clears the dirt at once, however many layers are left.</summary>
    public void RemoveDirt()
    {
        // No successor is added here, unlike in TransformDirt. Once dirt is null, the gem property
        // shows the stored gem again.
        if (dirt is not null)
            elements.Remove(dirt);
        dirt = null;
    }

    public void RemoveFetter()
    {
        RemoveElement(CellElementLibrary.ID_FETTER);
        hasFetter = false;
    }

    public void AddQuicksand()
    {
        AddElement(CellElementLibrary.ID_QUICKSAND);
        hasQuicksand = true;
    }

    public void RemoveQuicksand()
    {
        RemoveElement(CellElementLibrary.ID_QUICKSAND);
        hasQuicksand = false;
        // Comes after the flag is cleared, so the panel already sees the cell without quicksand.
        PlayPanel.instance?.ShowSnitchGenerator(this);
    }

    public void AddTornado()
    {
        AddElement(CellElementLibrary.ID_TORNADO);
        hasTornado = true;
    }

    public void RemoveTornado()
    {
        RemoveElement(CellElementLibrary.ID_TORNADO);
        hasTornado = false;
    }

    public void AddWhirl()
    {
        // The check keeps a repeated call from listing the whirl twice; RemoveElement takes out a
        // single entry, so a second one would outlive the flag.
        if (!hasWhirl)
            AddElement(CellElementLibrary.ID_WHIRL);
        hasWhirl = true;
    }

    public void RemoveWhirl()
    {
        if (hasWhirl)
            RemoveElement(CellElementLibrary.ID_WHIRL);
        hasWhirl = false;
    }

    public bool HasElement(int id) => elements.Exists(element => element.id == id);

    void ReadFixedElements()
    {
        hasGenerator = HasElement(CellElementLibrary.ID_GENERATOR);
        hasFloor = HasElement(CellElementLibrary.ID_FLOOR);
        hasRuneReceiver = HasElement(CellElementLibrary.ID_RUNE_RECEIVER);
        hasSandGenerator = HasElement(CellElementLibrary.ID_SAND_GENERATOR);
        hasHungryCatPosition = HasElement(CellElementLibrary.ID_HUNGRY_CAT_PLACE);
        hasPortalColorConverter = HasElement(CellElementLibrary.ID_PORTAL_COLOR_CONVERTER);
        hasSnitchStartPosition = HasElement(CellElementLibrary.ID_SNITCH_GENERATOR);
    }

    void ReadStartMarkers()
    {
        hasMovableGarbageStartPosition = HasElement(CellElementLibrary.ID_MOVABLE_GARBAGE_START_POSITION);
        hasAntilineGarbageStartPosition = HasElement(CellElementLibrary.ID_ANTILINE_GARBAGE_START_POSITION);
        hasBirdStartPosition = HasElement(CellElementLibrary.ID_BIRD_START_POSITION);
        hasTimerBombStartPosition = HasElement(CellElementLibrary.ID_TIMER_BOMB_START_POSITION);
        hasBubbleStartPosition = HasElement(CellElementLibrary.ID_BUBBLE_START_POSITION);
        hasSnitch = HasElement(CellElementLibrary.ID_SNITCH_START_POSITION);
        hasIvy = HasElement(CellElementLibrary.ID_IVY);
        mustBeFillOnStart = HasElement(CellElementLibrary.ID_FILL_ON_START_CELL);
    }

    void ReadChangingElements()
    {
        hasFetter = HasElement(CellElementLibrary.ID_FETTER);
        hasChameleon = HasElement(CellElementLibrary.ID_CHAMELEON);
        hasQuicksand = HasElement(CellElementLibrary.ID_QUICKSAND);
        hasTornado = HasElement(CellElementLibrary.ID_TORNADO);
        hasWhirl = HasElement(CellElementLibrary.ID_WHIRL);
        UpdateShell();
        UpdateBlock();
        UpdateDirt();
        UpdateChest();
    }

    /// <summary>Replaces a layer by its successor and returns that; null when it was the last.</summary>
    CellElementLibItem? PeelLayer(CellElementLibItem? layer)
    {
        if (layer is null)
            return null;
        // The old layer leaves the list before its successor is appended at the end. When the
        // catalog has no item for nextCellElement, nothing is added and the null result tells the
        // caller that the layer is gone.
        elements.Remove(layer);
        return AddElement(layer.nextCellElement);
    }

    /// <summary>
    /// An id that the catalog does not know adds nothing and returns null, so the list never holds
    /// a null entry.
    /// </summary>
    CellElementLibItem? AddElement(int id)
    {
        var element = CellElementLibrary.instance.GetItem(id);
        if (element is not null)
            elements.Add(element);
        return element;
    }

    void RemoveElement(int id)
    {
        if (elements.Find(element => element.id == id) is { } found)
            elements.Remove(found);
    }
}
