using Engine.UI;

namespace Game.Core.UI.InputEvents;

/// <summary>A click listener together with the button whose click dispatches the event.</summary>
public sealed class InputButtonClickRegisterInfo : InputEventRegisterInfo<InputUIOnClickEvent>
{
    public Button? m_button;
    public Action? m_OnClick;

    public override void AddListener()
    {
        base.AddListener();
        if (m_button != null && m_OnClick != null) m_button.OnClick.AddListener(m_OnClick);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        if (m_button != null && m_OnClick != null) m_button.OnClick.RemoveListener(m_OnClick);
    }
}
