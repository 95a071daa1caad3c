namespace Engine.Runtime;

/// <summary>A part of a game object. Components live and die with their object.</summary>
public abstract class Component : EngineObject
{
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner) { gameObject = owner; Name = owner.Name; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    internal override void DestroyNow()
    {
        if (!Exists) return;
        if (this is Transform) { GameObject.DestroyNowInternal(); return; }
        GameObject.RemoveComponentNow(this);
    }

    /// <summary>Called after the component was attached; lifecycle of behaviours is driven elsewhere.</summary>
    internal virtual void OnAttached() { }
    internal virtual void OnDetached() { }
}
