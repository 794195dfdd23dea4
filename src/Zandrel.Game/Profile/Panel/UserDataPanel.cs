namespace Zandrel.Game;

/// <summary>The signed-in player's picture and first name, on a plate that widens to fit the name.</summary>
public sealed class UserDataPanel : Component
{
    /// <summary>The room that the plate leaves after the name.</summary>
    const int PlateEnd = 25;

    public required Label label;
    public UiSprite? icon;
    public required UiSprite background;
    public required DownloadTexTop ava;

    public void SetAvatar()
    {
        ava.Node.SetActive(false);
        ava.url = UserData.instance.avatar;
        ava.Node.SetActive(true);
    }

    public void SetName()
    {
        label.Text = UserData.instance.firstName ?? "";
        label.CheckYourNameHasNotSupportedSymbols();
    }

    /// <summary>Not shown by any panel yet: the icon of the social network that the player signed in with.</summary>
    public void SetIcon() => icon?.SpriteName = SettingsManager.GetPlatform() + "_icon";

    /// <summary>Waits for the label to measure its new text.</summary>
    public IEnumerator<Wait> ResizeBackground()
    {
        yield return Wait.EndOfFrame;
        background.Size = background.Size with { X = label.PrintedSize.X + (int)label.Node.X + PlateEnd };
    }

    protected override void OnCreate()
    {
        SetAvatar();
        SetName();
        StartTask(ResizeBackground());
    }
}
