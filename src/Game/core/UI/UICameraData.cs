using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// One UI camera's set of layer roots, as the window root's template lays them out. In this engine the thing
/// that draws the layers is a canvas, so the camera field holds the canvas of those layers.
/// </summary>
public struct UICameraData
{
    public string m_key;
    public GameObject? m_root;
    public Canvas? m_camera;
    public Transform? m_GameUILayerParent;
    public Transform? m_FixedLayerParent;
    public Transform? m_NormalLayerParent;
    public Transform? m_TopbarLayerParent;
    public Transform? m_PopUpLayerParent;
}
