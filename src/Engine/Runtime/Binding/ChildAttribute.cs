namespace Engine.Runtime;

/// <summary>Binds a template field to the child of this name (or "/"-separated path) rather than the field's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChildAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A template field the built tree may leave empty; the reason says when and why.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalChildAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
