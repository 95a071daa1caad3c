namespace Engine.Runtime;

/// <summary>
/// Marks a static field that rightly outlives every runtime scope: a cache of what never changes for the process
/// (type facts, texts of numbers, generated meshes), safe to read from several threads, or the scope machinery
/// itself. Every other mutable static belongs in the scope; a test holds that line.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class ProcessWideAttribute : Attribute
{
    public ProcessWideAttribute(string reason) { Reason = reason; }

    public string Reason { get; }
}
