namespace Zandrel.Game;

/// <summary>Fills the label of its node, on its first frame, with the texts of some keys joined together.</summary>
public class LabelTranslator : Component
{
    public List<string> textIds = [];

    /// <summary>
    /// Would put the label in a typeface with wider glyphs for the languages that need one. The game's one typeface
    /// draws every language that it speaks, so the label stays as it is; a name in a script that the typeface lacks is
    /// replaced by <see cref="LabelExtentions"/>.
    /// </summary>
    public void FontChange() { }

    protected override void OnFirstFrame()
    {
        if (textIds.Count > 0)
            Node.Get<Label>().Text = string.Concat(textIds.Select(key => LocaleManager.instance.GetItem(key)));
    }
}

/// <summary>The translator of the friends scene's texts, which are labels like any other.</summary>
public sealed class LabelTranslatorText : LabelTranslator;
