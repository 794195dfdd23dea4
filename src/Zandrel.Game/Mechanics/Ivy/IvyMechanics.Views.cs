/*
 * Links the creature's parts to cell views and draws a picture on those still held. FindViews has
 * to fill the map before SetupGemViews reads it. ShowView draws a part only if
 * involvedCellViewsForRestore still lists its link, and ResetLegView takes a freed leg off that
 * list, so a later set-up skips it. Both reset methods start an animation at once and hide the
 * part after REMOVE_LEG_ANIMATION_TIME.
 */
namespace Zandrel.Game;

// The creature's pictures on its cells' views: each part drawn on its cell, opening or at once, and each let go as
// its leg or the body is freed.
public sealed partial class IvyMechanics
{
    public readonly Dictionary<LinkType, CellView> involvedCellViews = [];

    /// <summary>The body's picture; none once the body has gone.</summary>
    public Node? mainViewObject;

    /// <summary>
    /// A link whose cell has no view gets no entry here; ShowView then receives null and draws
    /// nothing.
    /// </summary>
    public void FindViews()
    {
        foreach (var link in ViewOrder)
        {
            if (Board.cellsLayer.cellViews.TryGetValue(CellOf(link), out var view))
                involvedCellViews[link] = view;
        }
    }

    /// <summary>
    /// The bottom cell gets its gem view set up but no picture of its own; only the centre's part
    /// is kept, for ResetBodyView.
    /// </summary>
    public void SetupGemViews(bool needAnimation)
    {
        SetupMainGemView(involvedCellViews.GetValueOrDefault(LinkType.center), LinkType.center);
        mainViewObject = ShowView(involvedCellViews.GetValueOrDefault(LinkType.center), LinkType.center, needAnimation);
        SetupMainGemView(involvedCellViews.GetValueOrDefault(LinkType.bottom), LinkType.bottom);
        foreach (var leg in LegOrder)
            SetupLegGemView(involvedCellViews.GetValueOrDefault(leg), leg, needAnimation);
    }

    public Node? ShowView(CellView? view, LinkType linkType, bool needAnimation)
    {
        if (view is null || !involvedCellViewsForRestore.Contains(linkType))
            return null;

        var picture = Template.At(IVY_OBJECT_NAME).Instantiate();
        picture.SetParent(view.Node, keepWorldPlacement: false);
        picture.Position = Vector3.Zero;
        picture.Name = IVY_OBJECT_NAME;
        picture.SetActive(true);
        // The link's enum value is the child index, so the template's children must stay in
        // LinkType order.
        var part = picture.Children[(int)linkType];
        part.SetActive(true);

        var ivyView = picture.Get<IvyView>();
        if (needAnimation)
            ivyView.PlayOpening();
        else
        {
            // Sampling at 1 puts each tween at its end pose, and disabling it stops it from
            // playing on from there.
            foreach (var tween in ivyView.ivyMechanicsPositionAnimators.Concat<Tween>(ivyView.legScaleAnimators))
            {
                tween.Sample(1);
                tween.Enabled = false;
            }
            ivyView.ivyMechanicsRopeScaleAnimator.Node.SetActive(false);
        }
        return part;
    }

    public void SetupLegGemView(CellView? view, LinkType linkType, bool needAnimation)
    {
        if (view is null || !involvedCellViewsForRestore.Contains(linkType))
            return;
        ShowView(view, linkType, needAnimation);
        SetupLegCell(view.cell);
    }

    public void ResetLegView(CellData cell)
    {
        // With no match the default pair has a null Value, so the pattern fails and the method
        // returns.
        if (involvedCellViews.FirstOrDefault(pair => pair.Value.cell == cell) is not { Value: { } view } found)
            return;
        var link = found.Key;
        involvedCellViewsForRestore.Remove(link);
        if (view.Node.FindChild(IVY_OBJECT_NAME) is not { } picture)
            return;

        var leg = picture.Children[(int)link];
        // Read before the trigger, so that the delayed step can put back the rotation the leg had
        // before its run.
        var rotation = leg.Rotation;
        leg.Get<StateAnimator>().SetTrigger(IvyTemplate.RunTrigger);
        this.Invoke(
            REMOVE_LEG_ANIMATION_TIME,
            () =>
            {
                if (!leg.IsAlive())
                    return;
                leg.Get<StateAnimator>().SetTrigger(IvyTemplate.ResetTrigger);
                leg.SetActive(false);
                leg.Position = Vector3.Zero with { Z = leg.Position.Z };
                leg.Rotation = rotation;
            }
        );
    }

    public void ResetBodyView(CellData cell)
    {
        if (mainViewObject is not { } body)
            return;
        body.Get<StateAnimator>().SetTrigger(IvyTemplate.RunTrigger);
        this.Invoke(
            REMOVE_LEG_ANIMATION_TIME,
            () =>
            {
                if (!body.IsAlive())
                    return;
                body.SetActive(false);
                if (body.Parent is { } parent)
                {
                    parent.SetActive(false);
                    parent.Position = Vector3.Zero;
                }
            }
        );
        // Cleared at once, so a second call returns early; the delayed step still holds the body
        // through its local.
        mainViewObject = null;
    }
}
