using Engine.Runtime;

namespace Engine.UI;

/// <summary>An on/off switch; its graphic (the check mark) shows while on. In a group, at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;
    Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown exactly while the toggle is on.</summary>
    public Graphic? Graphic { get => graphic; set { graphic = value; ShowState(); } }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // the last one on in a group that must keep one stays on
        if (!value && group != null && !group.AllowSwitchOff && group.IsOnlyOneOn(this) && IsActiveAndEnabled) return;
        isOn = value;
        ShowState();
        if (isOn) group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    internal void TurnOffForGroup()
    {
        if (!isOn) return;
        isOn = false;
        ShowState();
        OnValueChanged.Invoke(false);
    }

    void ShowState()
    {
        if (graphic != null) graphic.Enabled = isOn;
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        group?.Register(this);
        ShowState();
    }

    protected override void OnDestroy() => group?.Unregister(this);
}
