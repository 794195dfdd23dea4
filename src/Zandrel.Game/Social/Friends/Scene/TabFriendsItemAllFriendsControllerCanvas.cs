namespace Zandrel.Game;

/// <summary>A row of a friend who does not play yet, with a button to invite them.</summary>
public sealed class TabFriendsItemAllFriendsControllerCanvas : TabFriendsItemBaseControllerCanvas
{
    const string InviteLabel = "send_invite";

    public required Button inviteBtn;

    /// <summary>A row bound to another friend offers the invitation afresh, unless it has invited that one already.</summary>
    public override void Load(object data)
    {
        LoadFriend((BaseFriendData)data);
        SetButtonEnable(inviteBtn, !WasSentTo(socialId));
    }

    /// <summary>An invitation goes by the network only: the server and the analytics do not hear of it.</summary>
    public void OnInvite() => SendOnline(() => StartTask(InviteAtFrameEnd()));

    protected override void OnCreate()
    {
        base.OnCreate();
        inviteBtn.Clicked += OnInvite;
    }

    IEnumerator<Wait> InviteAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        var kind = ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_INVITE);
        NotifyFriend(kind, InviteLabel, inviteBtn);
    }
}
