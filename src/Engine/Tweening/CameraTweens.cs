using Engine.Runtime;

namespace Engine.Tweening;

public static class CameraTweens
{
    /// <summary>Changes the field of view (degrees); targeted at the camera.</summary>
    public static ValueTween<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, end, duration).SetTarget(camera);
}
