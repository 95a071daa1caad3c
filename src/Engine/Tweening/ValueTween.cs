namespace Engine.Tweening;

/// <summary>Moves one value from where it is when the tween starts to an end value, through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        End = end;
    }

    public T End { get; }
    public T Start => start;

    protected override void Begin() => start = getter();

    protected override void Render(float local, bool backward) => setter(lerp(start, End, Progress(local, backward)));
}
