using Engine.Runtime;
using Engine.UI;

namespace Engine.Animation.Particles;

/// <summary>
/// Draws the particle system of its object on a canvas, in the canvas's order, tinted by its colour and the canvas
/// groups above. The system's units are the canvas's units.
/// </summary>
public sealed class UiParticleView : Graphic
{
    ParticleSystem? system;

    protected override void Awake() => RaycastTarget = false;

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        system ??= GameObject.GetComponent<ParticleSystem>();
        if (system == null || system.ParticleCount == 0 || !system.IsActiveAndEnabled) return;
        frame.Particles.BeginScreenRun(frame);
        system.DrawOnScreen(frame.Particles, ctx.ToScreen, ctx.ScaleX, DrawColor(ctx));
    }

    internal override bool HitTest(System.Numerics.Vector2 local) => false;
}
