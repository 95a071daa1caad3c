/*
 * Works with Toggle, which registers itself here and calls NotifyOn when it turns on, so that the
 * others go off. Before turning off, an active toggle consults AllowSwitchOff and IsOnlyOneOn and
 * may refuse.
 */
using Engine.Runtime;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; without switch-off, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles) if (t.IsOn) return true;
        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    public void SetAllTogglesOff()
    {
        // TurnOffForGroup does not consult AllowSwitchOff, so this can leave none on.
        foreach (var t in toggles.ToArray()) t.TurnOffForGroup();
    }

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOneOn(Toggle t)
    {
        foreach (var o in toggles) if (o != t && o.IsOn) return false;
        return t.IsOn;
    }

    internal void NotifyOn(Toggle on)
    {
        // Walks a copy because OnValueChanged listeners run inside the loop and may change the
        // group.
        foreach (var t in toggles.ToArray()) if (t != on) t.TurnOffForGroup();
    }
}
