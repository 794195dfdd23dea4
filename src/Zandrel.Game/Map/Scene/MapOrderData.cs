namespace Zandrel.Game;

/// <summary>The artwork of one map order, and how far its loading has come.</summary>
public sealed class MapOrderData(Node? ob, bool ex)
{
    /// <summary>The artwork, once it is placed.</summary>
    public Node? Object = ob;

    /// <summary>A load of this map is under way or done.</summary>
    public bool Exist = ex;

    /// <summary>Its level buttons are built.</summary>
    public bool Loaded;
}
