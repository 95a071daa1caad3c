/*
 * Builds a two-part bar from cubes under a unit and keeps it in step with that unit. Attach
 * creates the parts, wires them to the component and leaves them hidden; LateUpdate then decides
 * each frame whether the bar shows, and resizes, recolours and turns it. The last shown share and
 * team are remembered, so scale and colour are written only when they change.
 */
using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>The bar over a unit during a fight: its share of life, in its side's colour, turned to the camera.</summary>
public sealed class UnitHealthBar : Behaviour
{
    const float Width = 0.6f;
    static readonly Color Back = new(0.08f, 0.08f, 0.1f);

    SoldierObj? unit;
    Transform? fill;
    MeshRenderer? fillRenderer, backRenderer;
    /// <summary>
    /// Outside the range 0 to 1, so the first visible frame always sizes the fill; shownTeam starts
    /// on an impossible team for the same reason.
    /// </summary>
    float shownShare = -1f;
    TeamType shownTeam = (TeamType)(-1);

    public static UnitHealthBar Attach(Transform unitRoot, SoldierObj unit)
    {
        var root = new GameObject("HpBar");
        root.Transform.SetParent(unitRoot, false);
        root.Transform.LocalPosition = new Vector3(0, 1.75f, 0);
        var back = Quad(root.Transform, "Back", new Vector3(Width + 0.05f, 0.11f, 0.01f), Back);
        var fill = Quad(root.Transform, "Fill", new Vector3(Width, 0.07f, 0.012f), UnitTint.Team1);
        // Moved towards the viewer so the fill's face stands clear of the back plate.
        fill.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var bar = root.AddComponent<UnitHealthBar>();
        bar.unit = unit;
        bar.fill = fill.Transform;
        bar.fillRenderer = fill;
        bar.backRenderer = back;
        bar.SetVisible(false);
        return bar;
    }

    static MeshRenderer Quad(Transform parent, string name, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Cube;
        r.Color = color;
        return r;
    }

    protected override void LateUpdate()
    {
        if (unit == null || fill == null) return;
        bool show = !unit.isDeath && GameScene.Instance is { ShowUnitBars: true } && unit.teamType != TeamType.None;
        SetVisible(show);
        if (!show) return;
        // A unit without a positive maximum shows an empty bar instead of dividing by zero.
        float share = unit.MaxLife > 0 ? (float)Math.Clamp(unit.life / unit.MaxLife, 0, 1) : 0f;
        if (share != shownShare)
        {
            shownShare = share;
            // shrinks towards its left end
            fill.LocalScale = new Vector3(Width * share, 0.07f, 0.012f);
            // Scaling works about the centre, so the fill shifts by half the lost width. At share
            // 0.5 it is 0.3 wide and centred at -0.15, which leaves its left end at -0.3 as when
            // full.
            fill.LocalPosition = new Vector3(-Width * (1f - share) * 0.5f, 0, -0.01f);
        }
        if (unit.teamType != shownTeam)
        {
            shownTeam = unit.teamType;
            fillRenderer!.Color = UnitTint.For(unit.teamType == TeamType.Team2 ? 2 : 1);
        }
        var cam = GameScene.Instance?.MainCamera;
        // world = parent then local (the matrix order), so the local turn is the parent's undone, then the camera's
        if (cam != null && Transform.Parent is { } parent)
            Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * cam.Transform.Rotation;
    }

    /// <summary>
    /// The back's flag stands for both renderers, so they must only be switched together here.
    /// </summary>
    void SetVisible(bool show)
    {
        if (backRenderer!.Visible == show) return;
        backRenderer.Visible = show;
        fillRenderer!.Visible = show;
    }
}
