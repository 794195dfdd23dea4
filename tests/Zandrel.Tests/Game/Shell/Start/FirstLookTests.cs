namespace Zandrel.Tests;

/// <summary>The loading screen that a window draws before the game has loaded anything, and takes away again.</summary>
public class FirstLookTests
{
    sealed record Seen(List<string> Texts, int Buttons, AspectRule Backdrop, bool IsGone);

    [Theory]
    [InlineData("en", false, "Loading", AspectRule.BasedOnWidth)]
    [InlineData("ru", true, "Подождите, идет загрузка", AspectRule.BasedOnHeight)]
    public void ItShowsTheLoadingPanelInThePlayersLanguageAndLeavesNothingBehind(
        string language,
        bool portrait,
        string caption,
        AspectRule backdrop
    )
    {
        var seen = Launcher.LaunchBare(
            static game =>
            {
                (List<string> Texts, int Buttons, AspectRule Backdrop) drawn = ([], 0, default);
                Runtime.DrawBeforeStart(
                    GameEntry.FirstLook,
                    () =>
                        drawn = (
                            [.. Stage.FindAll<Label>().Select(label => label.Text)],
                            Stage.FindAll<Button>().Count,
                            Stage.FindAll<UiTexture>().First(picture => picture.Node.Name == "Backdrop").AspectRule
                        )
                );
                var isGone = Stage.FindAll<UiTexture>(includeInactive: true).Count == 0;
                return new Seen(drawn.Texts, drawn.Buttons, drawn.Backdrop, isGone);
            },
            new() { Language = language, Portrait = portrait }
        );

        Assert.Contains(caption, seen.Texts);
        Assert.Contains("0%", seen.Texts);
        Assert.Equal(0, seen.Buttons);
        Assert.Equal(backdrop, seen.Backdrop);
        Assert.True(seen.IsGone);
    }
}
