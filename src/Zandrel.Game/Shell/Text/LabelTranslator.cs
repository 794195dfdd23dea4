namespace Zandrel.Game;

/// <summary>Fills the label of its node, on its first frame, with the texts of some keys joined together.</summary>
public class LabelTranslator : Component
{
    public List<string> textIds = [];

    protected override void OnFirstFrame()
    {
        if (textIds.Count > 0)
            Node.Get<Label>().Text = string.Concat(textIds.Select(key => LocaleManager.instance.GetItem(key)));
    }
}

/// <summary>The translator of the friends scene's texts, which are labels like any other.</summary>
public sealed class LabelTranslatorText : LabelTranslator;
