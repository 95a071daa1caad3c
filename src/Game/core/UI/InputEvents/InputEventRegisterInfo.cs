namespace Game.Core.UI.InputEvents;

/// <summary>A listener registered with the input manager under a key, undone by <see cref="RemoveListener"/>.</summary>
public class InputEventRegisterInfo<T> where T : IInputEventBase
{
    public string eventKey = "";
    public InputEventHandle<T>? callBack;

    public virtual void AddListener()
    {
        if (callBack != null) InputManager.AddListener(eventKey, callBack);
    }

    public virtual void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
    }
}
