namespace Zandrel.Game;

/// <summary>The UI of a screen that is a scrolling grid of cards, such as the market.</summary>
public abstract class ScrollableUI : BaseUI
{
    const float FadePerSecond = 2;

    public required Vector2 cellSizesLandscape;
    public required Vector2 cellSizesPortrait;
    public required int columnCountLandscape;
    public required int columnCountPortrait;
    public required UiTexture background;
    public required Panel scrollViewPanel;
    public required ScrollView scrollView;
    public required TweenPosition scrollViewAnimator;
    public required Grid itemsGrid;

    /// <summary>The entry animations. The screen is left when the first has played in reverse.</summary>
    public required TweenPosition[] animatorsList;
    public required Panel animatorsPanel;

    FrameTask? rebuild;

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        base.OnChangeOrientationToLandscape(sender, args);
        SetBackgroundForLandscape();
        ChangeGridProperties(columnCountLandscape, cellSizesLandscape);
        StartTask(ChangeOrientationCoroutine());
    }

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        base.OnChangeOrientationToPortrait(sender, args);
        SetBackgroundForPortrait();
        ChangeGridProperties(columnCountPortrait, cellSizesPortrait);
        StartTask(ChangeOrientationCoroutine());
    }

    public void SetBackgroundForLandscape() => background.AspectRule = AspectRule.BasedOnWidth;

    public void SetBackgroundForPortrait() => background.AspectRule = AspectRule.BasedOnHeight;

    public void ChangeGridProperties(int columnCount, Vector2 cellsSize)
    {
        itemsGrid.MaxPerLine = columnCount;
        itemsGrid.CellSize = cellsSize;
        itemsGrid.Reposition();
    }

    public void ResetScrollView()
    {
        itemsGrid.Reposition();
        scrollView.ResetPosition();
    }

    public void HideAnimatedElements() => scrollViewPanel.Alpha = animatorsPanel.Alpha = 0;

    public void ShowAnimatedElements() => scrollViewPanel.Alpha = animatorsPanel.Alpha = 1;

    /// <summary>Fades the cards out, lays them out anew and fades them in.</summary>
    public void RebuildGrid()
    {
        if (!Node.IsActiveInTree)
            return;

        // One rebuild fading in and another fading out would hold the alpha still for ever.
        rebuild?.Stop();
        rebuild = StartTask(RebuildBehindFade());
    }

    public void AnimateForExit()
    {
        animatorsList[0].ClearOnFinished();
        animatorsList[0].OnFinished(() => GlobalSceneManager.instance.ShowMapAccordingToContext(0));
        foreach (var animator in animatorsList)
            animator.PlayReverse();
        scrollViewAnimator.AnimateFromCurrentPosition(new(0, -Ratio * Screen.Height));
    }

    /// <summary>What the screen does after its grid was laid out for a new orientation.</summary>
    protected abstract IEnumerator<Wait> ChangeOrientationCoroutine();

    /// <summary>Lets the screen refill its cards while they are faded out.</summary>
    protected virtual void RebuildGridChangeablePart() { }

    IEnumerator<Wait> RebuildBehindFade()
    {
        yield return Wait.For(FadeGridTo(0));
        ResetScrollView();
        RebuildGridChangeablePart();
        yield return Wait.EndOfFrame;
        yield return Wait.For(FadeGridTo(1));
    }

    IEnumerator<Wait> FadeGridTo(float alpha)
    {
        while (scrollViewPanel.Alpha != alpha)
        {
            var step = Time.Delta * FadePerSecond;
            scrollViewPanel.Alpha = Math.Clamp(alpha, scrollViewPanel.Alpha - step, scrollViewPanel.Alpha + step);
            yield return Wait.EndOfFrame;
        }
    }
}
