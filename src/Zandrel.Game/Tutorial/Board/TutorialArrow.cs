namespace Zandrel.Game;

/// <summary>
/// The arrow that shows a lesson's swap: it lies on the first cell of the swap and points at the second. It also points
/// at the whip on the boost bar in the whip lesson.
/// </summary>
public sealed class TutorialArrow
{
    public const string TemplatePath = "Tutorial/TutorialArrow2";
    public const string BoostArrowTag = "BoostTutorial";

    public static TutorialArrow instance { get; } = new();

    public Node? arrow;

    /// <summary>The cell of the last arrow: its middle is the rectangle's corner.</summary>
    public BoardRect lastRect;

    public bool isVisible;

    bool isListening;

    public void Show(BoardRect rect, float rotation)
    {
        Listen();
        (lastRect, isVisible) = (rect, true);
        if (PlayPanel.instance is not { } board)
            return;
        arrow = PrefabHelper.InstantiatePrefab(TemplatePath, board.Node);
        arrow.Position = new(rect.X, -rect.Y, TutorialArt.Depth);
        arrow.Rotation = rotation;
    }

    public void Resize(Vector3 newPosition, bool useVector)
    {
        if (isVisible && arrow.IsAlive())
            arrow.Position = new(lastRect.X, -lastRect.Y, TutorialArt.Depth);
    }

    public void UpdateOrientation(ScreenOrientation newOrientation) => Resize(default, useVector: false);

    public void Hide()
    {
        isVisible = false;
        arrow?.Destroy();
        arrow = null;
    }

    /// <summary>Lets go of the screen's turns and of an arrow that its scene has taken with it.</summary>
    public void Clear()
    {
        if (isListening && GlobalSceneManager.instance is { } scenes)
            scenes.onScreenOrientationChange -= UpdateOrientation;
        isListening = false;
        Hide();
    }

    /// <summary>Points at the whip on the shown boost bar after <paramref name="time"/> seconds.</summary>
    public void Show(string nameOfParent, float time) => Main.instance.StartTask(ShowLong(time));

    IEnumerator<Wait> ShowLong(float time)
    {
        yield return Wait.Seconds(time);
        if (TutorialBoostBar.ItemAt(TutorialController.WhipItemIndex) is not { } item)
        {
            Log.Error("The whip's button is missing: boost arrow parent does not exist");
            yield break;
        }
        BoostArrowOn(item, Screen.IsPortrait).SetActive(true);
    }

    /// <summary>The arrow that points at a boost button, made the first time it is needed; each bar has its own buttons.</summary>
    static Node BoostArrowOn(Node item, bool upright) =>
        item.FindChild(TutorialArrowTemplate.BoostArrowName) ?? TutorialArrowTemplate.AddBoostArrow(item, upright);

    void Listen()
    {
        if (isListening || GlobalSceneManager.instance is not { } scenes)
            return;
        scenes.onScreenOrientationChange += UpdateOrientation;
        isListening = true;
    }
}
