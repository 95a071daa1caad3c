using Engine.Runtime;

namespace Playthrough;

/// <summary>Finding a shown component anywhere in the loaded scenes.</summary>
public static class SceneSearch
{
    public static T? Find<T>() where T : Component
    {
        foreach (var root in SceneManager.AllRoots())
            foreach (var c in root.GetComponentsInChildren<T>())
                if (c.GameObject.ActiveInHierarchy) return c;
        return null;
    }
}
