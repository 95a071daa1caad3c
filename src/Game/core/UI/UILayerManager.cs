using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// The window root's layer roots: one entry per UI camera, each with a parent per window layer. The first entry
/// is the default camera; an entry's place in the list sets its depth.
/// </summary>
public sealed class UILayerManager : Behaviour, IUILayerHost
{
    public List<UICameraData> UICameraList = new();

    protected override void Awake()
    {
        for (int i = 0; i < UICameraList.Count; i++)
        {
            var data = UICameraList[i];
            if (data.m_root != null) data.m_root.Transform.LocalPosition = new Vector3(0, 0, -2000 * i);
            string where = data.m_key + " index : " + i;
            if (data.m_root == null) Logger.Error("UILayerManager :Root is null!  key : " + where);
            if (data.m_camera == null) Logger.Error("UILayerManager :Camera is null!  key : " + where);
            if (data.m_GameUILayerParent == null) Logger.Error("UILayerManager :GameUILayerParent is null! key : " + where);
            if (data.m_FixedLayerParent == null) Logger.Error("UILayerManager :FixedLayerParent is null! key : " + where);
            if (data.m_NormalLayerParent == null) Logger.Error("UILayerManager :NormalLayerParent is null! key : " + where);
            if (data.m_TopbarLayerParent == null) Logger.Error("UILayerManager :TopbarLayerParent is null! key : " + where);
            if (data.m_PopUpLayerParent == null) Logger.Error("UILayerManager :popUpLayerParent is null! key : " + where);
        }
    }

    /// <summary>Puts the window under its layer's parent for the chosen camera, drawn above its layer's other windows.</summary>
    public void SetLayer(UIWindowBase ui, string? cameraKey = null)
    {
        var data = GetUICameraDataByKey(string.IsNullOrEmpty(cameraKey) ? ui.cameraKey : cameraKey);
        var parent = ui.m_UIType switch
        {
            UIType.GameUI => data.m_GameUILayerParent,
            UIType.Fixed => data.m_FixedLayerParent,
            UIType.Normal => data.m_NormalLayerParent,
            UIType.TopBar => data.m_TopbarLayerParent,
            _ => data.m_PopUpLayerParent,
        };
        var t = ui.Transform;
        t.SetParent(parent, worldPositionStays: true);
        t.LocalScale = Vector3.One;
        var rt = t as RectTransform;
        if (rt != null) rt.SizeDelta = Vector2.Zero;
        if (ui.m_UIType == UIType.GameUI) return;
        if (rt != null)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
        }
        t.LocalPosition = Vector3.Zero;
        if (rt != null) rt.AnchoredPosition = Vector2.Zero;
        t.SetAsLastSibling();
    }

    /// <summary>A copy of the camera entry: the first for an empty key, else the first whose key matches exactly.</summary>
    public UICameraData GetUICameraDataByKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            if (UICameraList.Count == 0) throw new InvalidOperationException("UICameraList is null ! " + key);
            return UICameraList[0];
        }
        foreach (var data in UICameraList)
            if (string.Equals(data.m_key, key, StringComparison.Ordinal)) return data;
        throw new InvalidOperationException("Dont Find UILayerData by " + key);
    }
}
