using System.Reflection;
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// Every so often the monkey heads home, as a player who has had enough does: no screen may hold them.
public sealed partial class Monkey
{
    const int ActionsBetweenWaysOut = 60;

    /// <summary>
    /// Steps that the way home may take. Each is one press or one wait; the longest honest way, from a lesson's board
    /// through its swaps, the leave confirm and a result window, takes about a dozen.
    /// </summary>
    const int MostStepsOut = 24;

    /// <summary>Time for a window to close or a scene to give way after a step; an ad plays four seconds.</summary>
    const float StepOutSeconds = 2;

    /// <summary>
    /// How long the way home may wait on a loading curtain or a change of scene, which count as no step: longer than a
    /// request to a server that hangs takes to time out, 200 s, from a moment before the way home began.
    /// </summary>
    const float MostSecondsWaiting = 300;

    const string Waiting = "wait";

    /// <summary>Words in the names of a window's buttons that lead out of it, the surest first.</summary>
    static readonly string[] WaysOutOfAWindow = ["close", "cancel", "back", "later", "no", "ok", "continue", "accept"];

    /// <summary>A sheet's answers that back out of it, the surest first; else its last button.</summary>
    static readonly string[] WaysOutOfASheet = ["Cancel", "Close", "Back"];

    /// <summary>
    /// Home is the map or the title, shown and at rest: no window, sheet, ad or loading curtain over it. The way there
    /// is a bounded run of the steps that any player would take: Escape first, then the window's own button that
    /// closes, cancels or goes back (where Escape did nothing), a sheet's Cancel, an ad's Skip, the yes of the board's
    /// leave confirm, and on a lesson's board the swap that it shows. Not reaching home within <see cref="MostStepsOut"/>
    /// fails the run.
    /// </summary>
    void FindWayOut()
    {
        if (game.Window.IsMinimised)
            game.Restore();
        var from = Where();
        List<string> steps = [];
        string? lastEscaped = null;
        var waited = 0f;
        var logged = game.Logged.Count;
        while (!IsHome())
        {
            EndOutageIfDue();
            if (steps.Count(step => step != Waiting) == MostStepsOut || waited > MostSecondsWaiting)
                throw game.Failure(
                    $"No way back to the map or the title in {MostStepsOut} steps and {MostSecondsWaiting} s of waiting from {from}: {Told(steps)}; still at {Where()}"
                        + $"\nThe log since the way home began:\n  {string.Join("\n  ", LogSince(logged))}"
                );
            var here = Where();
            var step = StepOut(escapedHere: lastEscaped == here);
            lastEscaped = step == "Escape" ? here : null;
            steps.Add(step);
            if (step == Waiting)
                waited += StepOutSeconds;
            game.RunFor(StepOutSeconds);
            NoteScreen();
        }
        waysOut++;
        Note($"home to {Where()} from {from}: {Told(steps)}");
    }

    bool IsHome() =>
        game.Scene is MapScene or StartScene
        && game.TopWindow is null
        && Sheet.Top is null
        && SandboxAd.Top is null
        && !WindowsManager.instance.IsLoadingShown;

    /// <summary>One step toward home; what it was, for the record.</summary>
    string StepOut(bool escapedHere)
    {
        if (SandboxAd.Top is { } ad)
            return PressOnAd(ad);
        if (Sheet.Top is { } sheet)
            return PressOnSheet(sheet);
        if (WindowsManager.instance.IsLoadingShown || game.Scene is null && game.TopWindow is null)
            return Waiting;
        if (game.TopWindow is PrivacyWindowController consent && game.CanClick(consent.okBtn))
        {
            // Refusing brings the question back: the only way on is to consent.
            game.Click(consent.okBtn);
            return "consent";
        }
        if (game.Scene is LevelScene && game.TopWindow is null && TakeLessonStep() is { } lesson)
            return lesson;
        if (game.Scene is MapScene && TakeMapLessonStep() is { } mapLesson)
            return mapLesson;
        if (game.TopWindow is AlertWindowController alert && game.Scene is LevelScene && game.CanClick(alert.okBtn))
        {
            game.Click(alert.okBtn);
            return "yes, leave";
        }
        if (!escapedHere)
        {
            game.Tap(Key.Escape);
            return "Escape";
        }
        object? holder = game.TopWindow is { } window ? window : game.Scene;
        if (holder is not null && LeaveButtonOf(holder) is { } button)
        {
            game.Click(button.Button);
            return $"\"{button.Name}\"";
        }
        return Waiting;
    }

    const int MostLogLinesTold = 40;

    /// <summary>What the game logged since that entry, its first lines and its last, with the same line told once.</summary>
    IEnumerable<string> LogSince(int first)
    {
        var lines = game.Logged.Skip(first).Select(entry => $"{entry.Level}: {entry.Message}").Distinct().ToList();
        return lines.Count <= MostLogLinesTold
            ? lines
            : [.. lines.Take(MostLogLinesTold / 2), "...", .. lines.TakeLast(MostLogLinesTold / 2)];
    }

    /// <summary>The steps in order, with a run of waits told as one.</summary>
    static string Told(List<string> steps) =>
        string.Join(
            ", ",
            steps
                .Select((step, index) => (step, index))
                .Where(each => each.index == 0 || each.step != Waiting || steps[each.index - 1] != Waiting)
                .Select(each =>
                    each.step == Waiting
                        ? $"wait {steps.Skip(each.index).TakeWhile(step => step == Waiting).Count() * StepOutSeconds:F0} s"
                        : each.step
                )
        );

    string PressOnAd(SandboxAd ad)
    {
        foreach (var caption in new[] { SandboxAd.Skip, SandboxAd.Close })
        {
            if (ad.FindControl(caption) is { } control && game.CanClick(control))
            {
                game.Click(control);
                return $"the ad's {caption}";
            }
        }
        return Waiting;
    }

    string PressOnSheet(Sheet sheet)
    {
        var caption = WaysOutOfASheet.FirstOrDefault(way => sheet.Buttons.Any(button => button.Caption == way));
        caption ??= sheet.Buttons[^1].Caption;
        if (sheet.FindControl(caption) is not { } control || !game.CanClick(control))
            return Waiting;
        game.Click(control);
        return $"the sheet's {caption}";
    }

    /// <summary>A lesson holds Back until it is over; the way on is what it shows: its swap, or the whip.</summary>
    string? TakeLessonStep()
    {
        if (game.ShownSwap() is { } shown)
        {
            game.DragGem(shown.Swap.From, shown.Swap.To);
            return "the lesson's swap";
        }
        if (
            Stage.FindAll<BoostsPanelController>() is [{ boostsObjects.Count: > TutorialController.WhipItemIndex }]
            && GameDriver.IsPointedAt(game.WhipLessonButton)
        )
        {
            game.TakeFreeWhipsAndChooseOne();
            var lit = TutorialController.instance.availableCells.Single();
            game.TapCell(((int)lit.X, (int)lit.Y));
            return "the lesson's whip";
        }
        return null;
    }

    /// <summary>
    /// The map's lesson lights the current level's button and lets nothing else be pressed, Back included: the way on
    /// is to press it.
    /// </summary>
    string? TakeMapLessonStep()
    {
        if (Camera.Ui.EventMask?.Contains(TutorialController.TutorialLayer) != true)
            return null;
        var dot = LevelLibrary.instance.GetItem(MapScene.GetCurrentLevel())?.dotID ?? 0;
        if (game.Map.simplePillows.Find(pillow => pillow.level.dotID == dot) is not { } button)
            return null;
        game.Click(game.PixelOf(button.Node));
        return $"the lesson's level {dot}";
    }

    /// <summary>
    /// The button of a window or a scene that leads out of it, found by its field's name among those of the holder and
    /// of its views, and that a tap would reach now.
    /// </summary>
    (string Name, Button Button)? LeaveButtonOf(object holder)
    {
        var buttons = ButtonsOf(holder)
            .Concat(ViewsOf(holder).SelectMany(ButtonsOf))
            .Where(each => game.CanClick(each.Button))
            .ToList();
        foreach (var way in WaysOutOfAWindow)
        {
            if (
                buttons.Find(each => each.Name.Contains(way, StringComparison.OrdinalIgnoreCase)) is
                { Button: not null } found
            )
                return found;
        }
        return null;
    }

    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static IEnumerable<(string Name, Button Button)> ButtonsOf(object holder) =>
        holder
            .GetType()
            .GetFields(Fields)
            .Where(field => typeof(Button).IsAssignableFrom(field.FieldType))
            .Select(field => (field.Name, Button: (Button)field.GetValue(holder)!))
            .Where(each => each.Button is not null);

    /// <summary>The parts of a window that hold its buttons: its views and button bars, one level down.</summary>
    static IEnumerable<object> ViewsOf(object holder) =>
        holder
            .GetType()
            .GetFields(Fields)
            .Where(field =>
                typeof(Component).IsAssignableFrom(field.FieldType) && !typeof(Button).IsAssignableFrom(field.FieldType)
            )
            .Select(field => field.GetValue(holder))
            .OfType<Component>()
            .Where(view => view.Node.IsActiveInTree);
}
