namespace Zandrel.Game;

/// <summary>One row of a catalog. Rows are shared by everybody and never change once loaded.</summary>
public abstract class BaseLibItem
{
    public string title = "";
    public int id;
}
