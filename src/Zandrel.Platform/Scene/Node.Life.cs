namespace Zandrel.Platform;

public sealed partial class Node
{
    /// <summary>Set on the root of a tree that is still being built: nothing in it runs yet.</summary>
    bool isDormant;

    /// <summary>The node's own switch; see <see cref="IsActiveInTree"/> for what actually runs.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the node and all its ancestors are active, so that it runs and is drawn.</summary>
    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    bool ShouldBeActiveInTree => IsActive && !isDormant && !IsDestroyed && (Parent?.IsActiveInTree ?? true);

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Destroys the node and everything under it at the end of this frame. Harmless when repeated.</summary>
    public void Destroy() => Stage.DestroyAtFrameEnd(this);

    /// <summary>Destroys the node once that much game time has passed, whether or not it is active then.</summary>
    public void DestroyAfter(float seconds) => TimedCalls.Schedule(this, seconds, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    /// <summary>Destroys the node inside this call, for the rare caller that cannot wait for the frame's end.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        var doomed = Subtree(includeInactive: true);
        var doomedComponents = doomed.SelectMany(node => node.components).ToList();
        doomed.ForEach(node => node.IsActiveInTree = false);
        doomedComponents.ForEach(component => component.RefreshRunning());
        doomedComponents.ForEach(component => component.RunDestroyStep());

        // A destroy step may have rescued a child by moving it elsewhere, or made a new one.
        foreach (var node in Subtree(includeInactive: true))
        {
            node.IsDestroyed = true;
            node.IsActiveInTree = false;
            node.components.ForEach(component => component.MarkDestroyed());
        }
        Detach();
    }

    internal void Sleep() => isDormant = true;

    internal void Wake()
    {
        isDormant = false;
        RefreshActivity();
    }

    void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;

        // Every flag changes before any step runs, and every creation step runs before any enable step, so that a
        // step finds its whole tree in one state.
        var affected = ListPool<Component>.Take();
        Propagate(affected);
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
        ListPool<Component>.Return(affected);
    }

    void Propagate(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;

        IsActiveInTree = !IsActiveInTree;
        foreach (var component in components)
        {
            affected.Add(component);
            if (!IsActiveInTree)
                component.StopAllTasks();
        }
        foreach (var child in children)
            child.Propagate(affected);
    }
}
