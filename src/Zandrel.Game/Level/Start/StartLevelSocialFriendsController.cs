namespace Zandrel.Game;

/// <summary>The friends' results on the level about to be played, beside the start window.</summary>
public sealed class StartLevelSocialFriendsController : SocialFriendsBaseController
{
    public LevelLibItem? levelLib;

    public override int GetLevelNumber() => levelLib?.id ?? 0;

    public override void Show() => ShowTopPanel();

    protected override void OnFirstFrame()
    {
        levelLib = ((StartLevelWindowController)windowController).levelLib;
        base.OnFirstFrame();
    }
}
