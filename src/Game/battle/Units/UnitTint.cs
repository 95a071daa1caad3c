using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>The side colours of unit models: the team parts (named after the type) turn blue or red.</summary>
public static class UnitTint
{
    public static readonly Color Team1 = new(0.20f, 0.45f, 0.95f);
    public static readonly Color Team2 = new(0.90f, 0.22f, 0.18f);

    public static Color For(int team) => team == 2 ? Team2 : Team1;

    /// <summary>Every renderer under the root whose object name contains the type's name takes the side colour.</summary>
    public static void Apply(Transform root, string typeName, int team)
    {
        if (string.IsNullOrEmpty(typeName)) return;
        var color = For(team);
        Visit(root, typeName, color);
    }

    static void Visit(Transform t, string typeName, Color color)
    {
        var go = t.GameObject;
        if (go.Name.Contains(typeName, StringComparison.Ordinal) && go.GetComponent<MeshRenderer>() is { } r) r.Color = color;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), typeName, color);
    }
}
