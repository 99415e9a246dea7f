namespace Brenlo.Framework;

/// <summary>Makes its object one that <see cref="GameObjectManager"/> can pool, and hears of each step of that life.</summary>
public class PoolObject : Component
{
    /// <summary>Whether the object is deactivated in the pool; otherwise it is parked far away.</summary>
    public bool SetActive { get; set; } = true;

    public bool IsPooled { get; internal set; }

    public virtual void OnCreate() { }

    public virtual void OnFetch() { }

    public virtual void OnRecycle() { }

    public virtual void OnObjectDestroy() { }
}
