namespace Game.Battle.States;

/// <summary>The story window: texts one page at a time, then the end action when the last page is clicked.</summary>
public interface IFightGuideWindow
{
    void ShowTextArray(string[] texts, Action endAction);
}
