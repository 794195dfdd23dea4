namespace Zandrel.Sandbox;

/// <summary>A line of a sheet's list: something to read, to tick, or to choose as the sheet's answer.</summary>
public sealed class SheetRow(string text, string detail = "")
{
    public string Text => text;

    /// <summary>Stands at the right end.</summary>
    public string Detail => detail;

    public Texture? Picture { get; init; }

    /// <summary>When set, a click on the row closes the sheet and answers with this.</summary>
    public Action? Answer { get; init; }

    /// <summary>When not null, the row has a check box, which a click turns over.</summary>
    public bool? IsTicked { get; set; }
}
