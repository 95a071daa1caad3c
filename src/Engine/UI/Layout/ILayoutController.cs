namespace Engine.UI.Layout;

/// <summary>Something that sizes or places rectangles; applied by <see cref="UiLayout"/> when its inputs changed.</summary>
internal interface ILayoutController
{
    Engine.Runtime.Transform Transform { get; }

    /// <summary>At one object, fitters size it before its group places the children.</summary>
    int RankAtObject { get; }

    /// <summary>Applies the layout if its inputs changed since the last time; true when it did.</summary>
    bool ApplyIfChanged();
}
