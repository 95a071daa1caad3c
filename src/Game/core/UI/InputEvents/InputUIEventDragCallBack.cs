/*
 * Signature through which DragAcceptor passes on begin, move and end.
 */
using Engine.UI;

namespace Game.Core.UI.InputEvents;

public delegate void InputUIEventDragCallBack(PointerEventData data);
