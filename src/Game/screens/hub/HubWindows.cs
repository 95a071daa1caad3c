using Engine.Framework;
using Engine.Runtime;

namespace Game.Screens.Hub;

/// <summary>Opens a window of the hub by class name; one whose screen is not built yet is logged and nothing opens.</summary>
public static class HubWindows
{
    public static UIWindowBase? Open(string name)
    {
        if (!Resources.HasTemplate("UI/" + name + "/" + name))
        {
            Logger.Info($"{name} is not built yet");
            return null;
        }
        return UIManager.OpenUIWindow(name);
    }
}
