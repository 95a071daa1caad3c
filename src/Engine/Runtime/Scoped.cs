namespace Engine.Runtime;

/// <summary>
/// A static's value, held per runtime scope: declare one as a static readonly field where a static field stood.
/// <see cref="Value"/> reads and writes the current scope's (null until set); <see cref="Get"/> makes it on first read
/// when the field was given a maker. Reading costs no allocation: the scope, then one array slot.
/// </summary>
public sealed class Scoped<T> where T : class
{
    readonly int index = RuntimeScope.ReserveSlot();
    readonly Func<T>? make;

    public Scoped() { }

    /// <summary>A value made the first time a scope asks for it (state objects, collections).</summary>
    public Scoped(Func<T> make) { this.make = make; }

    public T? Value
    {
        get => RuntimeScope.Current.Read<T>(index);
        set => RuntimeScope.Current.Write(index, value);
    }

    /// <summary>The current scope's value, made on first read.</summary>
    public T Get()
    {
        var scope = RuntimeScope.Current;
        return scope.Read<T>(index) ?? scope.GetOrMake(index, make ?? throw new InvalidOperationException($"a scoped {typeof(T).Name} with no maker was read before it was set"));
    }

    /// <summary>The value in a given scope (null when none), without making it.</summary>
    public T? In(RuntimeScope scope) => scope.Read<T>(index);

    /// <summary>Where a scope is current, its value made on first read; else null: for code that may run outside one.</summary>
    public T? GetOrNull() => RuntimeScope.CurrentOrNull is null ? null : Get();

    /// <summary>The current scope's value where a scope is current, else null: for code that may run outside one.</summary>
    public T? ValueOrNull => RuntimeScope.CurrentOrNull?.Read<T>(index);
}
