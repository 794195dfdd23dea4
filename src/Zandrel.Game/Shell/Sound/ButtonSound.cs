namespace Zandrel.Game;

/// <summary>Makes a button click as it goes down.</summary>
public sealed class ButtonSound : Component, IPointerReceiver
{
    public void OnPress(bool isPressed)
    {
        if (isPressed)
            AudioManager.instance.Play("click");
    }
}
