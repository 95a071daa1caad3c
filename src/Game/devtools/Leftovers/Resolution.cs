/*
 * Sets the main camera's orthographic size from the screen's aspect ratio and moves its own
 * transform to a fixed height. Awake publishes the component as Instance, and the parameterless
 * InitScale passes the platform's screen size to the overload that does the work.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Config;

namespace Game.DevTools.Leftovers;

/// <summary>Fits an orthographic camera to a width of 7.2 world units; nothing in the game calls it.</summary>
public class Resolution : Behaviour
{
    static readonly Scoped<Resolution> instance = new();

    public static Resolution? Instance { get => instance.Value; private set => instance.Value = value; }

    public Transform m_tranform = null!;
    public float devWidth = 7.2f;

    protected override void Awake()
    {
        Instance = this;
        m_tranform = Transform;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so a newer instance stays registered.
        if (Instance == this) Instance = null;
    }

    public float GetPosY() => Transform.Position.Y;

    public void InitScale()
    {
        if (EngineRuntime.Current is { } runtime) InitScale(runtime.Platform.ScreenWidth, runtime.Platform.ScreenHeight);
    }

    public void InitScale(int screenWidth, int screenHeight)
    {
        var camera = Camera.Main;
        if (camera == null || screenHeight <= 0) return;
        float aspect = screenWidth / (float)screenHeight;
        float cameraWidth = 2 * camera.OrthographicSize * aspect;
        Logger.Info("cameraWidth = " + cameraWidth + "  devWidth  " + devWidth);
        // The half-height that makes the view devWidth wide: aspect 0.5 gives 7.2.
        float size = devWidth / (2 * aspect);
        if (cameraWidth < devWidth) Logger.Info("new orthographicSize = " + size);
        else
        {
            // Aspect cancels out here, leaving 0.9 * devWidth, or 6.48 on any screen already wide
            // enough.
            size = aspect * 1.8f * size;
            Logger.Info("new orthographicSize = " + size + "    " + aspect);
        }
        camera.OrthographicSize = size;
        Transform.Position = new Vector3(0, -DataManage.GribHeight * 0.38f + 0.4f, 0);
    }
}
