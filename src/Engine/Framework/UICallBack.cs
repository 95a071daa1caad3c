namespace Engine.Framework;

/// <summary>Called with a window once something asked of it (a close, an animation) is done.</summary>
public delegate void UICallBack(UIWindowBase window, params object[] objs);
