namespace Engine.Framework;

/// <summary>What a timer calls, with the arguments it was made with.</summary>
public delegate void TimerCallBack(params object[] objs);
