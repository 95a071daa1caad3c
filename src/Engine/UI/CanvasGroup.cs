using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic below, and with blocks-raycasts off
/// (or alpha 0) nothing below takes the pointer; interactable off disables the selectables below.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;
    bool ignoreParentGroups;
    // how many groups of this engine ignore the groups above them
    sealed class State { public int IgnoringParents; }

    static readonly Scoped<State> state = new(static () => new State());

    public float Alpha { get => alpha; set => alpha = MathUtil.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups further up no longer apply below this one.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (value == ignoreParentGroups) return;
            ignoreParentGroups = value;
            state.Get().IgnoringParents += value ? 1 : -1;
        }
    }

    /// <summary>
    /// Whether some group was ever told to ignore the groups above it (and not told otherwise); while none is, a
    /// subtree under alpha 0 shows nothing at all.
    /// </summary>
    internal static bool AnyIgnoresParents => state.Get().IgnoringParents > 0;

    /// <summary>Whether the groups above and on an object let its selectables be used.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
