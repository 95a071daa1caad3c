using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// A call a lower layer makes into a higher one: the higher one registers itself while it lives, and the lower one
/// calls through <see cref="View"/> at the point where it needs it, in the same order as a direct call. An empty
/// port answers null, so the caller's <c>?.</c> does nothing, as it did with a missing instance.
/// </summary>
public sealed class Port<T> where T : class
{
    readonly Scoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public T? View; }

    /// <summary>The registered view of the current scope, or null (also with no scope current).</summary>
    public T? View => holder.GetOrNull()?.View;

    public void Register(T view) => holder.Get().View = view;

    /// <summary>Empties the port if <paramref name="view"/> is the one registered (a newer one stays).</summary>
    public void Unregister(T view)
    {
        var h = holder.Get();
        if (ReferenceEquals(h.View, view)) h.View = null;
    }
}
