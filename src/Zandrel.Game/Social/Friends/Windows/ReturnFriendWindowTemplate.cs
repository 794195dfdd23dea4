/*
 * Builds the window's nodes and puts on the root a controller that holds its buttons, labels and
 * pictures. Texts start empty and faces blank; the controller fills them before it opens the
 * window.
 */
namespace Zandrel.Game;

/// <summary>The return-a-friend window: the friend's face and the player's, the coins between them, and a send button.</summary>
static class ReturnFriendWindowTemplate
{
    const float FaceSize = 128;

    [Template(ReturnFriendWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window("friends-return-title", 600, 520);
        var body = window.Body;
        var text = body.AddText("", TextStyle.Body, 504, 96).At(0, 144);
        var well = body.AddWell(504, 192).At(0, -8);
        // Each face spans 104 to 232 from the middle, within the well's half width of 252, which
        // leaves 208 between them for the count's 160.
        var friendFace = AddFace(well, -168);
        var myFace = AddFace(well, 168);
        // Stays a coin when the library has no reminder to take an icon from.
        var reward = well.AddIcon("coin", 72).At(0, 24);
        var count = well.AddText("", TextStyle.Prize, 160).At(0, -48);
        var send = body.AddButton("window-return-friend-send", width: 280).At(0, window.ButtonY);
        window.Root.Add(
            new ReturnFriendWindowController
            {
                closeBtn = window.AddCloseButton(),
                sendBtn = send,
                text = text,
                friendAvatar = friendFace,
                myAvatar = myFace,
                friendReward = reward,
                myRewardCount = count,
            }
        );
        return window.Root;
    }

    static DownLoadTextureTopImage AddFace(Node parent, float x)
    {
        var box = parent.AddBox("Face", FaceSize, FaceSize).At(x, 0);
        box.AddSprite("portrait-blank", FaceSize - 10, FaceSize - 10);
        var picture = box.AddSprite("portrait-blank", FaceSize - 10, FaceSize - 10).Named("Picture");
        box.AddSprite("portrait-frame", FaceSize, FaceSize).Named("Frame");
        // The loader sits on the picture's own node, so the controller can switch it off and on
        // while the blank and the frame stay.
        return picture.Node.Add(new DownLoadTextureTopImage { image = picture });
    }
}
