using System.Numerics;
using Engine.Runtime;
using Game.Core.Art;

namespace Game.Core.UI;

public static class UITools
{
    /// <summary>An instance of the template <paramref name="name"/>, named after it and placed under the parent.</summary>
    public static GameObject? CreateUiItem(string name, GameObject? parent)
    {
        var template = ResourceManager.Load<Template>(name);
        if (template == null)
        {
            Logger.Error("CreateItem error dont find :" + name);
            return null;
        }
        var go = template.Instantiate(parent?.Transform);
        go.Name = name;
        if (parent != null) go.Transform.LocalScale = Vector3.One;
        return go;
    }
}
