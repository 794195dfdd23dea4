namespace Zandrel.Game;

/// <summary>The sign-in panel that a level window shows in place of the friends' results to a guest.</summary>
public sealed class AuthPanelController : Component, IAnimatedSocialPanel
{
    public required Button button;

    /// <summary>Slides the panel in beside its window.</summary>
    public required TweenPosition animator;

    public required SocialFriendsWindowController windowController;

    /// <summary>Slides the window aside while its social part is rebuilt after a sign-in; none leaves it still.</summary>
    public TweenPosition? windowTween;

    /// <summary>The account that the device was synchronised with when the player asked to sign in.</summary>
    public string oldSynchronizedAccountValue = "";

    public void Animate()
    {
        animator.ResetToBeginning();
        animator.PlayForward();
    }

    public void TurnGameObjectOn() => Node.SetActive(true);

    public void TurnGameObjectOff() => Node.SetActive(false);

    public void OnClick()
    {
        oldSynchronizedAccountValue = SettingsManager.GetSynchronizedAccount();
        WindowsManager.instance.ShowAuthorize((_, _) => GlobalSceneManager.instance.ShowMap(), null, null);
    }

    /// <summary>
    /// After a sign-in that another network's window reports. A new account, or any scene but a level, starts again
    /// from the map; in a level the window slides aside and back with the new account's social part.
    /// </summary>
    public void OnSuccesFacebookAuthorization()
    {
        if (
            SettingsManager.GetSynchronizedAccount() != oldSynchronizedAccountValue
            || !GlobalSceneManager.instance.IsLevelScene()
        )
        {
            GlobalSceneManager.instance.ShowMapAccordingToContext();
            return;
        }

        StartTask(ReturnWindowWithSocialPart());
        animator.PlayReverse();
        windowTween?.PlayReverse();
    }

    protected override void OnFirstFrame() => button.Clicked += OnClick;

    IEnumerator<Wait> ReturnWindowWithSocialPart()
    {
        yield return Wait.Seconds(GlobalSceneManager.maxTimeForAnimation);
        windowTween?.PlayForward();
        windowTween?.Enabled = false;
        windowController.socialController?.Enabled = true;
        foreach (var collider in windowController.mainPartButtonsController?.Node.FindAllBelow<Collider>() ?? [])
            collider.Enabled = true;
        yield return Wait.Seconds(GlobalSceneManager.maxTimeForAnimation);
    }
}
