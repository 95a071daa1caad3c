namespace Game.Core.UI.InputEvents;

/// <summary>Base of input events not tied to a UI component.</summary>
public abstract class IInputOperationEventBase : IInputEventBase
{
    protected IInputOperationEventBase() => Reset();
}
