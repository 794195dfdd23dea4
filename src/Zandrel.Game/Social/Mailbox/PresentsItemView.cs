/*
 * Fills in the texts and pictures of one layout and turns its parts on and off, as the entry's
 * controller asks. SetSystemLabels and TurnOnUserMessage are opposites: each shows its own message
 * and hides the other's. Both icon setters turn the two button labels off, so the method that
 * turns on the wanted label has to be called after them.
 */
namespace Zandrel.Game;

/// <summary>What one orientation of a mailbox entry shows: who sent it, what it is, and how long it stays.</summary>
public sealed class PresentsItemView : Component
{
    public required DownloadTexTop avatarGameObject;
    public required Label descriptionLabel;
    public required Label timeLabel;
    public required Label nameLabel;
    public required Label systemMessageLabel;
    public required Node userMessageGameObject;
    public required Node lifeIconGameObject;
    public required UiSprite boostIconGameObject;
    public required Label userMassegGiveButtonLabel;
    public required Label userMassegAskButtonLabel;

    static string Text(string key) => LocaleManager.instance.GetItem(key);

    /// <summary>Turning the picture off and on again starts its download.</summary>
    public void SetUserAvatar(string avatarUrl)
    {
        avatarGameObject.Node.SetActive(false);
        // Set while the node is off, so that the download started by turning it on finds the new
        // address.
        avatarGameObject.url = avatarUrl;
        avatarGameObject.Node.SetActive(true);
    }

    public void SetSystemAvatar(Texture? systemTex)
    {
        // Only the component is disabled, not its node, so the picture stays on show with the
        // texture given here instead of a downloaded one.
        avatarGameObject.Enabled = false;
        avatarGameObject.target.Texture = systemTex;
    }

    public void SetSystemLabels()
    {
        userMessageGameObject.SetActive(false);
        Show(systemMessageLabel, "present-window-description-give-gift-web");
        Show(userMassegGiveButtonLabel, "present-window-button-give-gift-web");
        nameLabel.Text = Text("present-window-title-give-gift-web");
    }

    public void TurnOnUserMessage()
    {
        systemMessageLabel.Node.SetActive(false);
        userMessageGameObject.SetActive(true);
    }

    public void SetIconForBoost(string iconName)
    {
        // Clears whatever label an earlier call left on; the caller's next step picks the one that
        // fits the action.
        ButtonLabelsOff();
        lifeIconGameObject.SetActive(false);
        boostIconGameObject.Node.SetActive(true);
        boostIconGameObject.SpriteName = iconName;
    }

    public void SetIconForLife()
    {
        boostIconGameObject.Node.SetActive(false);
        lifeIconGameObject.SetActive(true);
        ButtonLabelsOff();
    }

    public void SetLabelForGiveGift()
    {
        // The give and ask labels belong to the same entry's button texts, so the ask label is
        // turned off here as the give label comes on.
        userMassegGiveButtonLabel.Node.SetActive(true);
        descriptionLabel.Text = Text("present-window-description-give-gift");
        userMassegAskButtonLabel.Node.SetActive(false);
    }

    public void SetLabelForGiveLife()
    {
        userMassegGiveButtonLabel.Node.SetActive(true);
        descriptionLabel.Text = Text("present-window-description-give-life");
    }

    public void SetLabelForAskGift()
    {
        userMassegAskButtonLabel.Node.SetActive(true);
        descriptionLabel.Text = Text("present-window-description-ask-gift");
    }

    public void SetLabelForAskLife()
    {
        // Turns on the ask label alone and leaves the give label as it is, relying on the icon
        // setter to have cleared it.
        userMassegAskButtonLabel.Node.SetActive(true);
        descriptionLabel.Text = Text("present-window-description-ask-life");
    }

    /// <summary>
    /// A missing name counts as empty text, but the space between the two stays: "Ann" with no last
    /// name gives "Ann ".
    /// </summary>
    public void SetFriendNameLabel(string? firstName, string? lastName) => nameLabel.Text = $"{firstName} {lastName}";

    public void SetLeftedGiftTime(string time) => timeLabel.Text = time;

    void ButtonLabelsOff()
    {
        userMassegGiveButtonLabel.Node.SetActive(false);
        userMassegAskButtonLabel.Node.SetActive(false);
    }

    static void Show(Label label, string key)
    {
        label.Node.SetActive(true);
        label.Text = Text(key);
    }
}
