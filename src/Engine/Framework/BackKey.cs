using Engine.Runtime;
using Engine.UI;

namespace Engine.Framework;

/// <summary>Escape is the back button of a phone: it goes to the window manager, unless a text field takes it.</summary>
public sealed class BackKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (EventSystem.Current?.Selected?.GetComponent<InputField>() is { IsFocused: true }) return;
        UIManager.Back();
    }
}
