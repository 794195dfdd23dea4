using Zandrel.Sandbox;

namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Runs frames until one of the sandbox's sheets is up, and gives the one in front.</summary>
    public Sheet WaitForSheet()
    {
        RunUntil(static () => Sheet.Top is not null, description: "a sheet");
        return Sheet.Top!;
    }

    /// <summary>
    /// Waits for a sheet, and clicks its button of that English caption, which holds in either language, or its row of
    /// that text.
    /// </summary>
    public void PressOnSheet(string text)
    {
        var sheet = WaitForSheet();
        Click(sheet.FindControl(text) ?? throw Failure($"The sheet \"{sheet.Title}\" offers no \"{text}\""));
    }
}
