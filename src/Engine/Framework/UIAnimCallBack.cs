namespace Engine.Framework;

/// <summary>What a window's enter, pause or exit animation calls when it has finished.</summary>
public delegate void UIAnimCallBack(UIWindowBase window, UICallBack? callBack, params object[] objs);
