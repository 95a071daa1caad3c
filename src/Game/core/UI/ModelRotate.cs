using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>Turns a model about its vertical axis as the pointer is dragged sideways.</summary>
public sealed class ModelRotate : Behaviour
{
    public float rotateSpeed = 1f;
    public Vector2 mousePos;

    /// <summary>Bound to the drag event of a UI object; the first drag ever only takes the starting point.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        var position = Input.MousePosition;
        if (mousePos == Vector2.Zero)
        {
            mousePos = position;
            return;
        }
        var d = position - mousePos;
        if (d != Vector2.Zero) mousePos = position;
        Rotate(d);
    }

    public void Rotate(Vector2 delta) =>
        Transform.LocalRotation = MathUtil.FromEuler(Transform.LocalEulerAngles + new Vector3(0f, -delta.X * rotateSpeed, 0f));
}
