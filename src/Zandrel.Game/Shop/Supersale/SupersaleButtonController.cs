/*
 * Puts the coin reward on the map's button and opens the offer on a click; when that window
 * reports closing, availability is checked again and a negative answer hides the button.
 */
namespace Zandrel.Game;

/// <summary>The map's button of the partner-app offer, with the coins it brings.</summary>
public sealed class SupersaleButtonController : Component
{
    public Button? button;
    public required Label countLabel;

    protected override void OnFirstFrame()
    {
        countLabel.Text = SupersaleManager.Instance.RewardValue.ToString();
        button?.Clicked += OnClick;
    }

    void OnClick() =>
        WindowsManager.instance.ShowSupersaleOffer(() =>
            SupersaleManager.Instance.CheckSupersaleAvailability(isOn =>
            {
                // The button's node may be gone by the time the window closes.
                if (!isOn && Node.IsAlive())
                    Node.SetActive(false);
            })
        );
}
