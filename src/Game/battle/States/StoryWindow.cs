using Engine.Framework;
using Engine.Runtime;

namespace Game.Battle.States;

/// <summary>Opens the story window by name; when it cannot open, the story is skipped and the end runs at once.</summary>
public static class StoryWindow
{
    public const string WindowName = "FightGuideWindow";

    public static void Show(string[] texts, Action end)
    {
        if (UIManager.OpenUIWindow(WindowName) is IFightGuideWindow window)
        {
            window.ShowTextArray(texts, end);
            return;
        }
        Logger.Info($"StoryWindow: no {WindowName}; the story is skipped");
        end();
    }
}
