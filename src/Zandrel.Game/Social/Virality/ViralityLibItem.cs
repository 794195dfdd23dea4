namespace Zandrel.Game;

/// <summary>One kind of social message, with its texts and what it gives. Its id is the server's virality id.</summary>
public sealed class ViralityLibItem : BaseLibItem
{
    /// <summary>One of the types of <see cref="ViralityLibrary"/>, as decimal text.</summary>
    public string type = "";

    // Text keys, of which each message picks one.
    public List<string> virality_text_array = [];
    public List<string> wall_text_array = [];
    public Drops drops = new();

    // A wall post's picture on OK and on VK.
    public string wall_picture = "";
    public string mobile_wall_picture_id = "";

    // Part of the stored record, but read by nothing.
    public List<string> virality_title_array = [];
    public string virality_extra_text = "";
    public List<string> wall_title_array = [];
    public List<string> wall_extra_text_array = [];
    public string link_text = "";
    public string post_type = "";
    public string virality_type = "";
    public Price price = new();
    public Needs needs = new();
    public int count_limitation;
    public string give_virality_id = "";

    /// <summary>One of the wall texts, localized; each read picks anew.</summary>
    public string wallMessage => LocaleManager.instance.GetItem(QBExtension.GetRandomElement(wall_text_array));

    /// <summary>The key of one of the request texts; each read picks anew.</summary>
    public string? ViralityTextId => QBExtension.GetRandomElement(virality_text_array);
}
