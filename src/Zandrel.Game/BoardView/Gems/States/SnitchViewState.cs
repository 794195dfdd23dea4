/*
 * Runs a snitch as an object made from a prefab rather than a pooled clip. Load creates it, and
 * Born swaps the birth animation for the snitch itself a moment later. Jump, Fall, Click, Eat and
 * Restore drive its wings and flight, and Cleanup detaches it from the view and lets it fly off
 * before it is destroyed.
 */
namespace Zandrel.Game;

/// <summary>A snitch: a winged object of its own, which outlives the gem's view to fly away.</summary>
public sealed class SnitchViewState : BaseGemViewState
{
    const float BirthSeconds = 0.1f;
    const float EatSeconds = 1;
    const float FarewellSeconds = 1;
    const float CoveredDepth = 5;
    const float FreeDepth = -100;

    static readonly Vector2 EatFlight = new(0, 700);

    SnitchView snitchView = null!;
    bool hasLeft;

    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        Create();
    }

    /// <summary>Does nothing: the hit has sent the snitch off through <see cref="Cleanup"/> already.</summary>
    public override void Blow() { }

    public override void Cleanup()
    {
        // A repeated cleanup must not start the farewell again on a snitch that is leaving or
        // already destroyed.
        if (hasLeft)
            return;

        hasLeft = true;
        snitchView.idleAnimator.Enabled = false;
        snitchView.scaleAnimator.Enabled = true;
        snitchView.leftWingAnimator.Enabled = snitchView.rightWingAnimator.Enabled = true;
        // Cleanup can come before the birth delay is over, so the snitch is made visible here too.
        Born();
        // The view may soon serve another gem, so the snitch moves to the play panel to finish its
        // farewell there.
        snitchView.Node.SetParent(PlayPanel.instance?.Node);
        snitchView.Node.DestroyAfter(FarewellSeconds);
    }

    public void Born()
    {
        snitchView.bornAnimator.Node.SetActive(false);
        snitchView.mainObject.SetActive(true);
        // The id is padded to two digits, so colour 3 picks "snitch_03".
        if (gem.color is { } color)
            snitchView.ballSprite.Sprite = BoardArt.Get($"snitch_{color.id:00}");
    }

    public void Jump()
    {
        // Under a fetter or dirt the snitch goes to depth 5, otherwise to -100; a gem without a
        // cell counts as free.
        var isCovered = gem.cell is { hasFetter: true } or { HasDirt: true };
        snitchView.scaleAnimator.Node.Position = new(0, 0, isCovered ? CoveredDepth : FreeDepth);
        AnimateWings("90");
    }

    public void Fall() => AnimateWings("45");

    public void Click() => AnimateWings("30");

    public void Restore() => StopAnimateWings();

    public void Eat(Action callback)
    {
        var flight = snitchView.moveOutAnimator;
        flight.AnimateFromCurrentPosition(EatFlight);
        flight.Duration = EatSeconds;
        // Clears earlier callbacks first, so that only this one runs when the flight ends.
        flight.ClearOnFinished();
        flight.OnFinished(callback);
        AnimateWings("90_loop");
    }

    /// <summary>Flies from wherever the snitch is, also from above the board after eating, to a point of the world.</summary>
    public void FlyTo(Vector2 worldPoint, float seconds)
    {
        var flight = snitchView.moveOutAnimator;
        var parent = flight.Node.Parent ?? flight.Node;
        // Drops the callback left by Eat, which would otherwise run again on arrival here.
        flight.ClearOnFinished();
        flight.Duration = seconds;
        flight.Delay = 0;
        // The flight takes an offset, not a destination: from (0, 700) to a point at (100, 300) in
        // the parent's space it is (100, -400).
        flight.AnimateFromCurrentPosition(parent.ToLocal(worldPoint) - flight.Node.XY);
        AnimateWings("90_loop");
    }

    public void AnimateWings(string clipName)
    {
        snitchView.leftWingSpriteAnimator.Play(clipName);
        snitchView.rightWingSpriteAnimator.Play(clipName);
    }

    public void StopAnimateWings()
    {
        snitchView.leftWingSpriteAnimator.Stop();
        snitchView.rightWingSpriteAnimator.Stop();
    }

    void Create()
    {
        snitchView = PrefabHelper.GetPrefab(SnitchTemplate.Path).Instantiate(view.Node).Get<SnitchView>();
        snitchView.Node.Name = SnitchTemplate.Path;
        // Without a gate or a play panel the snitch is born in its own cell.
        if (gem.cell?.snitchMechanics?.cell is { } gate && PlayPanel.instance is { } board)
            ComeOutOf(board.cellsLayer.cellViews[gate]);
        Jump();
        snitchView.CallAfter(BirthSeconds, Born);
    }

    void ComeOutOf(CellView gate)
    {
        // Only the height differs: with the gate at 300 and the view at 100, the snitch starts 200
        // above its place and moves in while the birth animation plays at the gate.
        var toGate = new Vector2(0, gate.Node.WorldXY.Y - view.Node.WorldXY.Y);
        snitchView.moveInAnimator.AnimateToCurrentPosition(toGate, delay: 0, BirthSeconds);
        snitchView.bornAnimator.Node.Position = new(toGate, 0);
    }
}
