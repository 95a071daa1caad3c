using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI.InputEvents;

/// <summary>Hands the drags on its object to callbacks, when they are set.</summary>
public sealed class DragAcceptor : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public InputUIEventDragCallBack? m_OnBeginDrag;
    public InputUIEventDragCallBack? m_OnDrag;
    public InputUIEventDragCallBack? m_OnEndDrag;

    public void OnBeginDrag(PointerEventData e) => m_OnBeginDrag?.Invoke(e);
    public void OnDrag(PointerEventData e) => m_OnDrag?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => m_OnEndDrag?.Invoke(e);
}
