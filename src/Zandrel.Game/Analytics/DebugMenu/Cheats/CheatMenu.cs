/*
 * Ties each cheat's button to the component that carries it out, through one table of label,
 * template path and factory. The menu's builder turns the rows into entries that hold a label and
 * a template handle, without making any cheat component. A cheat's node is built separately: the
 * path given to the cheat builder picks the row, and that row's factory makes the component. A new
 * cheat therefore needs both a table row and a template attribute with the same path on the cheat
 * builder.
 */
namespace Zandrel.Game;

/// <summary>
/// What the cheat menu offers, in its order: each cheat's button label, whose suffix names the scene it is offered in,
/// and its template. The templates' names are those of the cheats' nodes, unique in the scene.
/// </summary>
public static class CheatMenu
{
    /// <summary>
    /// Ends in "Cheat" rather than a slash, so that word becomes the start of every cheat node's
    /// name. It must stay a constant, because the attributes below build their arguments from it.
    /// </summary>
    const string Folder = "Debug/Cheat";

    /// <summary>Each entry: the label with its scene's suffix, the template's path and what goes on its node.</summary>
    static readonly (string Label, string Path, Func<Component> Make)[] Table =
    [
        ("Add score_level", Folder + "AddScore", static () => new HUDWidget.AddScore()),
        ("One move left_level", Folder + "RemoveTurns", static () => new HUDWidget.RemoveTurns()),
        ("Move -1_level", Folder + "TurnDecrease", static () => new HUDWidget.TurnDecrease()),
        ("Shuffle_level", Folder + "Shuffle", static () => new HUDWidget.Shuffle()),
        ("Always shuffle_level", Folder + "SwitchNeedShuffle", static () => new HUDWidget.SwitchNeedShuffle()),
        ("Smart boost_level", Folder + "SmartBoost", static () => new HUDWidget.SmartBoost()),
        ("Bomb timer 1_level", Folder + "EraseBombTimer", static () => new HUDWidget.EraseBombTimer()),
        ("Restart_level", Folder + "RestartLevel", static () => new HUDWidget.RestartLevel()),
        ("Gems_level", Folder + "TransformGems", static () => new HUDWidget.transformGems()),
        ("Win/Lose_level", Folder + "EndLevel", static () => new HUDWidget.endLevel()),
        ("Level up_map", Folder + "LevelUp", static () => new HUDWidget.LevelUP()),
        ("Level down_map", Folder + "LevelDown", static () => new HUDWidget.LevelDown()),
        ("Open level_map", Folder + "LevelOpen", static () => new HUDWidget.LevelOpen()),
        ("Design limit_map", Folder + "LevelDesign", static () => new HUDWidget.LevelDesing()),
        ("Daily bonus_map", Folder + "DailyBonusDay", static () => new IncreaseDailyBonusDay()),
        ("Mail_map", Folder + "Mail", static () => new HUDWidget.mail()),
        ("Money_all", Folder + "AddMoney", static () => new HUDWidget.AddMoney()),
        ("Lose a life_all", Folder + "LostLife", static () => new HUDWidget.LostLife()),
        ("Boosts_all", Folder + "MarketBoost", static () => new HUDWidget.marketBoost()),
        ("Server time_map", Folder + "ServerDateTime", static () => new HUDWidget.ServerDateTime()),
        ("Try/prod_map", Folder + "TryProd", static () => new HUDWidget.TryProd()),
        ("Erase cloud_map", Folder + "EraseCloud", static () => new HUDWidget.EraseCloud()),
        ("Erase id_map", Folder + "EraseUniqueId", static () => new HUDWidget.EraseUniqueId()),
    ];

    /// <summary>The menu's entries, each switched off.</summary>
    public static List<HUDComponents> Entries() =>
        [.. Table.Select(static row => new HUDComponents { button_name = row.Label, prefab = Template.At(row.Path) })];

    /// <summary>
    /// Each build calls Entries again, so a menu gets its own list and entry objects, and switching
    /// an entry in one leaves another's as it was.
    /// </summary>
    [Template(HUDWidget.Fiches.TemplatePath)]
    static Node BuildMenu()
    {
        var node = new Node(HUDWidget.Fiches.TemplateName);
        // The list is set before the component joins the node, so anything that runs on joining
        // already finds the entries.
        node.Add(new HUDWidget.Fiches { fichWidgets = Entries() });
        return node;
    }

    /// <summary>
    /// One builder serves all these paths and tells them apart only by its argument.
    /// </summary>
    [Template(Folder + "AddScore")]
    [Template(Folder + "RemoveTurns")]
    [Template(Folder + "TurnDecrease")]
    [Template(Folder + "Shuffle")]
    [Template(Folder + "SwitchNeedShuffle")]
    [Template(Folder + "SmartBoost")]
    [Template(Folder + "EraseBombTimer")]
    [Template(Folder + "RestartLevel")]
    [Template(Folder + "TransformGems")]
    [Template(Folder + "EndLevel")]
    [Template(Folder + "LevelUp")]
    [Template(Folder + "LevelDown")]
    [Template(Folder + "LevelOpen")]
    [Template(Folder + "LevelDesign")]
    [Template(Folder + "DailyBonusDay")]
    [Template(Folder + "Mail")]
    [Template(Folder + "AddMoney")]
    [Template(Folder + "LostLife")]
    [Template(Folder + "MarketBoost")]
    [Template(Folder + "ServerDateTime")]
    [Template(Folder + "TryProd")]
    [Template(Folder + "EraseCloud")]
    [Template(Folder + "EraseUniqueId")]
    static Node BuildCheat(string path)
    {
        // Keeps what follows the last slash: "Debug/CheatAddScore" gives "CheatAddScore".
        var node = new Node(path[(path.LastIndexOf('/') + 1)..]);
        // Exactly one row must have this path, matched with case: Single throws when there is
        // none, or when two rows share it. The factory runs on each call, so no two nodes share a
        // component.
        node.Add(Table.Single(row => row.Path == path).Make());
        return node;
    }
}
