using Engine.Runtime;

namespace Game.Core.UI.InputEvents;

/// <summary>The dispatcher of one event class, as the input manager sees it.</summary>
public abstract class IInputDispatcher
{
    public InputEventCallBack? m_OnAllEventDispatch;

    public abstract void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack);
    public abstract void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack);
    public abstract void Dispatch(IInputEventBase inputEvent);

    /// <summary>Hands the event to the hook that sees every event; its error is logged.</summary>
    public void AllEventDispatch(string eventKey, IInputEventBase inputEvent)
    {
        if (m_OnAllEventDispatch == null) return;
        try { m_OnAllEventDispatch(eventKey, inputEvent); }
        catch (Exception e) { Logger.Error(e.ToString()); }
    }
}
