/*
 * Builds the two feedback windows, the question and the letter form, each with a landscape and a
 * portrait layout. Each template gives Kit.Window the two layout sizes and the method that fills a
 * layout, then hands the resulting pair of views to the window's controller. The controller needs
 * both views by its first frame, when it subscribes to their buttons.
 */
namespace Zandrel.Game;

static class WindowFeedbackTemplates
{
    /// <summary>
    /// Used with both signs, so the centres of the two buttons lie 288 apart.
    /// </summary>
    const float ButtonSpread = 144;

    [Template("Windows/WindowFeedbackAsk")]
    static Node Ask()
    {
        var window = Kit.Window("window-feedback-ask-title", landscape: (840, 480), portrait: (624, 680), AddAskView);
        window.Root.Add(
            new WindowFeedbackAskController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    [Template("Windows/WindowFeedbackSend")]
    static Node Send()
    {
        var window = Kit.Window("window-feedback-send-title", landscape: (880, 560), portrait: (640, 720), AddSendView);
        window.Root.Add(
            new WindowFeedbackSendController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>The cat beside the offer in landscape, above it in portrait.</summary>
    static WindowFeedbackView AddAskView(KitWindow layout)
    {
        var body = layout.Body;
        // The text's position also places the well below it, so moving the text moves the prize
        // too.
        var (textX, textY, catX, catY) = layout.IsPortrait ? (0f, -16f, 0f, 156f) : (112f, 88f, -264f, 24f);
        body.AddCat(CatPose.Pointing, height: 200).At(catX, catY);
        body.AddLabel("window-feedback-ask-text", TextStyle.Body with { Size = 28 }, 520, 104)
            .At(textX, textY)
            .Node.Add(new EvenLines());
        // With the text at 88 in landscape the well lands at -32; with it at -16 in portrait, at
        // -136.
        var well = body.AddWell(280, 96).At(textX, textY - 120);
        well.AddRays(200, alpha: 0.5f);
        var cancel = body.AddButton("window-feedback-ask-cancel", Hue.Blue).At(-ButtonSpread, layout.ButtonY);
        var ok = body.AddButton("window-feedback-ask-ok").At(ButtonSpread, layout.ButtonY);
        // A long refusal shrinks to its button; the answer beside it keeps to the same size.
        body.Add(new SharedTextSize { Labels = [cancel.Label, ok.Label] });
        return layout.Root.Add(
            new WindowFeedbackView
            {
                prizeLabel = well.AddAmount("coin", TextStyle.Prize),
                CloseBtn = layout.AddCloseButton(),
                CancelBtn = cancel,
                OKBtn = ok,
            }
        );
    }

    static WindowFeedbackSendView AddSendView(KitWindow layout)
    {
        var body = layout.Body;
        var width = layout.Inside.Width;
        // The portrait window is 160 taller than the landscape one, and the field takes 152 of
        // that.
        var fieldHeight = layout.IsPortrait ? 440 : 288;
        var top = layout.Inside.Top;
        var prompt = body.AddLabel("window-feedback-send-text", TextStyle.Body with { Size = 28 }, width, 48)
            .At(0, top - 32);
        // Half the height is taken off because the position is the field's centre, which keeps its
        // upper edge 72 below the top in both layouts. The prompt, 48 high and centred 32 below
        // the top, ends at 56, leaving a gap of 16.
        var field = body.AddTextField(width, fieldHeight, limit: 1000).At(0, top - 72 - fieldHeight / 2);
        return layout.Root.Add(
            new WindowFeedbackSendView
            {
                sendLabel = prompt,
                CloseBtn = layout.AddCloseButton(),
                OKBtn = body.AddButton("window-feedback-send-ok").WithIcon("glyph-mail").At(0, layout.ButtonY),
                uiInput = field,
            }
        );
    }
}
