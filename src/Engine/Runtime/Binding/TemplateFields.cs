using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Runtime;

/// <summary>
/// The fields of a behaviour that a template wires: public instance fields that hold a node of the tree (a game
/// object, a transform or a component), declared by the game's own types rather than the engine's.
/// </summary>
public static class TemplateFields
{
    public sealed record Field(FieldInfo Info, string ChildName, string? OptionalReason)
    {
        public bool IsOptional => OptionalReason != null;
    }

    [ProcessWide("facts about a type, the same in every scope; safe for several threads")]
    static readonly ConcurrentDictionary<Type, Field[]> fieldsOfType = new();

    public static IReadOnlyList<Field> Of(Type type) => fieldsOfType.GetOrAdd(type, Collect);

    public static bool IsNode(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);

    static Field[] Collect(Type type)
    {
        var engine = typeof(Component).Assembly;
        var found = new List<Field>();
        for (var t = type; t != null && t.Assembly != engine; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && IsNode(f.FieldType))
                    found.Add(new Field(f, f.GetCustomAttribute<ChildAttribute>()?.Name ?? f.Name,
                        f.GetCustomAttribute<OptionalChildAttribute>()?.Reason));
        return found.ToArray();
    }
}
