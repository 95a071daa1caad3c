using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// Copies its object each time its button is clicked; the copy wires itself the same way. Placed in no template
/// (every click would add another copy).
/// </summary>
public sealed class QieHuan : Behaviour
{
    public GameObject? iocn;
    public GameObject? parentIcon;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    /// <summary>
    /// The engine has no general object copy, so the copy is made of what this behaviour relies on: an object of
    /// the same name beside this one, with a button and this behaviour.
    /// </summary>
    public void OnClick()
    {
        var copy = new GameObject(GameObject.Name, Transform is RectTransform ? new RectTransform() : new Transform());
        copy.Transform.SetParent(Transform.Parent, worldPositionStays: false);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        copy.AddComponent<Button>();
        var behaviour = copy.AddComponent<QieHuan>();
        behaviour.iocn = iocn;
        behaviour.parentIcon = parentIcon;
    }
}
