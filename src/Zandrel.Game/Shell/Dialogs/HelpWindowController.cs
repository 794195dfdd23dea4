/*
 * Connects the help window's buttons on its first frame. The close button leads to a handler that
 * closes the window and then shows the map; each topic button leads to an empty handler, so
 * pressing it changes nothing here.
 */
namespace Zandrel.Game;

/// <summary>The contents page of the rules. Nothing opens it, and its topics lead nowhere.</summary>
public sealed class HelpWindowController : WindowController
{
    public required Button closeBtn;
    public required Button mainRulesBtn;
    public required Button combinations_1_Btn;
    public required Button combinations_2_Btn;
    public required Button levelTypes_1_Btn;
    public required Button levelTypes_2_Btn;

    public void OnCloseClick(bool isPressed)
    {
        // Pressed passes true or false, and only true acts, so letting go does not close the
        // window a second time.
        if (!isPressed)
            return;
        Close();
        GlobalSceneManager.instance.ShowMap();
    }

    public void OnMainRulesClick() { }

    public void OnCombinations1Click() { }

    public void OnCombinations2Click() { }

    public void OnLevelTypes1Click() { }

    public void OnLevelTypes2Click() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        closeBtn.Pressed += OnCloseClick;
        mainRulesBtn.Clicked += OnMainRulesClick;
        combinations_1_Btn.Clicked += OnCombinations1Click;
        combinations_2_Btn.Clicked += OnCombinations2Click;
        levelTypes_1_Btn.Clicked += OnLevelTypes1Click;
        levelTypes_2_Btn.Clicked += OnLevelTypes2Click;
    }
}
