namespace Zandrel.Game;

/// <summary>A row of a <see cref="PooledList"/>: it shows one entry after another through its load action.</summary>
public abstract class PooledRow : Component
{
    /// <summary>The row's own controller adds the method that fills the row from an entry.</summary>
    public Action<object>? loadProcess;

    /// <summary>The row's slot in the pool.</summary>
    public int itemNumber;
    public int itemDataIndex;
    public bool isVisible = true;
    public PooledList? listPopulator;

    public void Load(object data) => loadProcess?.Invoke(data);

    public virtual bool VerifyVisibility() => true;

    public virtual void LateReset() { }

    protected override void OnCreate() => Node.Scale = Vector2.One;
}
