using System.Numerics;
using Engine.Runtime;

namespace Engine.Physics;

/// <summary>
/// A box volume (centre and size in its object's space) that reports colliders coming in and going out. A body
/// is inside while its collider's centre is. Filters: a tag, and a side the game's resolver gives a body.
/// Enter comes for bodies already inside when the zone appears and for every later arrival; exit when a body
/// leaves, dies, is switched off or destroyed. A zone that is itself switched off or destroyed says nothing.
/// </summary>
public sealed class TriggerZone : Behaviour
{
    /// <summary>Any side.</summary>
    public const int AnySide = -1;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Above 0 the zone is a circle of this radius on the ground plane instead of a box.</summary>
    public float Radius { get; set; }

    /// <summary>Bodies count by their point on the ground: the height of the body and zone do not matter.</summary>
    public bool Flat { get; set; }

    /// <summary>Only bodies whose object carries this tag; null for any.</summary>
    public string? Tag { get; set; }

    /// <summary>Only bodies of this side (<see cref="Triggers.SideOf"/>); <see cref="AnySide"/> for any.</summary>
    public int Side { get; set; } = AnySide;

    public Action<BoxCollider>? EnterCall;
    public Action<BoxCollider>? ExitCall;

    internal readonly List<BoxCollider> inside = new();

    /// <summary>The bodies inside now.</summary>
    public IReadOnlyList<BoxCollider> Inside => inside;

    protected override void OnEnable()
    {
        inside.Clear();
        Triggers.Add(this);
    }

    protected override void OnDisable()
    {
        inside.Clear();
        Triggers.Remove(this);
    }

    internal bool Accepts(BoxCollider body, Func<BoxCollider, int>? sideOf)
    {
        if (body.GameObject == GameObject) return false;
        if (Tag != null && body.GameObject.Tag != Tag) return false;
        if (Side != AnySide && (sideOf == null || sideOf(body) != Side)) return false;
        return true;
    }

    internal bool Contains(BoxCollider body)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var centre = Vector3.Transform(Vector3.Transform(body.Center, body.Transform.WorldMatrix), inverse) - Center;
        if (Radius > 0f) return centre.X * centre.X + centre.Z * centre.Z <= Radius * Radius;
        var half = Size * 0.5f;
        if (Flat) return MathF.Abs(centre.X) <= half.X && MathF.Abs(centre.Z) <= half.Z;
        return MathF.Abs(centre.X) <= half.X && MathF.Abs(centre.Y) <= half.Y && MathF.Abs(centre.Z) <= half.Z;
    }
}
