using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// A button that stays pressable while what it gives is not there yet (a press says why): its face greyed, so it does
/// not look the same as one that gives.
/// </summary>
public static class NotYetLook
{
    public static void Show(ButtonAnimation button, bool notYet)
    {
        if (button.Transform.Find("Face")?.GameObject.GetComponent<Image>() is { } face) face.Grey = notYet;
    }
}
