/*
 * Builds the node tree of the news window and hands its parts to a NewsWindowController, whose
 * Load fills in the texts and the picture address.
 */
namespace Zandrel.Game;

static class WindowNewsTemplate
{
    const float PictureWidth = 552;
    const float PictureHeight = 216;

    [Template("Windows/WindowNews")]
    static Node Build()
    {
        var window = Kit.Window(null, 648, 600);
        var body = window.Body;
        var frame = body.AddWell(PictureWidth + 16, PictureHeight + 16).At(0, 124);
        var picture = frame.AddPicture("title", PictureWidth, PictureHeight);
        picture.Fit = PictureFit.Cover;
        // Sits on the picture's own node, which the controller switches off and on to restart the
        // download. The texture that the picture has at this point becomes the default one.
        var download = picture.Node.Add(new DownloadTexTop { target = picture, defaultAvatar = picture.Texture });
        var go = body.AddButton("news-go", width: 280).At(0, window.ButtonY);

        window.Root.Add(
            new NewsWindowController
            {
                title = window.Title,
                description = body.AddText("", TextStyle.Body with { Size = 26 }, 552, 136).At(0, -68),
                buttonTitle = go.Label,
                closeBtn = window.AddCloseButton(),
                doBtn = go,
                picture = download,
            }
        );
        return window.Root;
    }
}
