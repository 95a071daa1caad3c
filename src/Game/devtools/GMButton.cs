/*
 * When it starts, it hooks the button's click to open the GM window, which is found by class name.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;

namespace Game.DevTools;

/// <summary>Opens the GM window by name.</summary>
public class GMButton : Behaviour
{
    public ButtonAnimation? button;

    protected override void Start()
    {
        button ??= GetComponent<ButtonAnimation>();
        button?.m_OnClick.AddListener(() => UIManager.OpenUIWindow(nameof(GMWindow)));
    }
}
