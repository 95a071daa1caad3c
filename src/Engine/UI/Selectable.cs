using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Base of the widgets the pointer operates. Tracks press and hover, and tints its target graphic when
/// pressed or not interactable.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    Graphic? targetGraphic;
    bool targetChosen;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetChosen) { targetGraphic = GetComponent<Graphic>(); targetChosen = true; }
            return targetGraphic;
        }
        set
        {
            if (targetGraphic != null) targetGraphic.Tint = Color.White;
            targetGraphic = value;
            targetChosen = true;
        }
    }

    public bool IsPressed { get; private set; }
    public bool IsPointerInside { get; private set; }

    /// <summary>Interactable, active, and allowed by the canvas groups above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        IsPressed = IsInteractable();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;

    protected override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
        if (TargetGraphic is { } g) g.Tint = Color.White;
    }

    protected override void LateUpdate()
    {
        if (TargetGraphic is not { } g) return;
        g.Tint = !IsInteractable() ? DisabledTint : IsPressed && IsPointerInside ? PressedTint : Color.White;
    }
}
