/*
 * Builds the root that windows hang under: canvas and scaler first, then one camera entry with its
 * layer parents, which is handed to UILayerManager. The root stays inactive until that entry is
 * added, so its behaviours wake with the list filled.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>
/// "UI/UIManager": the window root. One canvas over the whole screen (drawn above the scenes' canvases) with one
/// UI camera entry whose five layer parents are stacked GameUI first, PopUp last.
/// </summary>
public static class WindowRootTemplate
{
    public const string Path = UIManager.RootTemplate;
    public const string CameraKey = "UICamera";
    public const int SortingOrder = 100;

    public static GameObject Build()
    {
        var rootRt = UiFactory.Create(UIManager.RootName);
        var go = rootRt.GameObject;
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        // Zero matches width alone: a 1080x2400 screen scales by 1080/720 = 1.5, leaving a canvas
        // 1600 units tall.
        scaler.MatchWidthOrHeight = 0f;
        go.AddComponent<CanvansFitter>().FitterCanvas = new[] { scaler };

        var cameraRoot = UiFactory.Create(CameraKey, rootRt);
        cameraRoot.Stretch();
        // The canvas itself fills m_camera; no separate camera object is made here.
        var data = new UICameraData { m_key = CameraKey, m_root = cameraRoot.GameObject, m_camera = canvas };
        // Later siblings draw over earlier ones, so the order of these calls sets the stacking.
        data.m_GameUILayerParent = Layer(cameraRoot, UIType.GameUI);
        data.m_FixedLayerParent = Layer(cameraRoot, UIType.Fixed);
        data.m_NormalLayerParent = Layer(cameraRoot, UIType.Normal);
        data.m_TopbarLayerParent = Layer(cameraRoot, UIType.TopBar);
        data.m_PopUpLayerParent = Layer(cameraRoot, UIType.PopUp);
        go.AddComponent<UILayerManager>().UICameraList.Add(data);

        go.SetActive(true);
        return go;
    }

    static Transform Layer(RectTransform parent, UIType type)
    {
        var rt = UiFactory.Create(type.ToString(), parent);
        rt.Stretch();
        return rt;
    }
}
