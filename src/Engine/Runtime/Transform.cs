/*
 * Stores only local position, rotation and scale, and derives world values on each read by walking
 * up the parents. World setters convert into the parent's space and write through the local ones,
 * which end in Changed so that Version rises through the whole subtree. SetParent keeps the parent
 * link and the parent's ordered child list in step; without a parent, sibling order comes from the
 * scene's root list.
 */
using System.Numerics;

namespace Engine.Runtime;

/// <summary>Position, rotation and scale relative to the parent, plus the ordered children.</summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change here or above; lets caches know when to refresh.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value; Changed(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// Vectors multiply from the left here, so scale applies first, then rotation, then
    /// translation; another order would scale or turn the offset itself.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 Position
    {
        get => parent == null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // the local turn first, then the parent's: the order the world matrix applies them in
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        // Takes the parent's turn out: under a parent yawed 90 degrees, a world yaw of 120 is
        // stored as 30.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.FromEuler(value); }

    /// <summary>
    /// Multiplies per axis and ignores rotation, so turned children of unevenly scaled parents get
    /// an approximation.
    /// </summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - Position;
        // A target closer than about 0.00001 units gives no usable direction to normalize, so the
        // rotation stays as it is.
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>Reparent; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Rejects itself and its own descendants before anything is changed; a cycle would make
        // the recursive world reads endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        // Read before relinking, because these are computed through the old parent.
        Vector3 worldPos = Position; Quaternion worldRot = Rotation; Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Writes the field directly, as Changed follows below; a world scale of 6 under a
            // parent scale of 2 is stored as 3.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Changed();
        GameObject.RefreshActiveState(wasActive);
    }

    /// <summary>
    /// A parent axis scaled to zero keeps the world value instead of yielding infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); Changed(); return; }
        // The index applies after removal: moving A to 2 in A, B, C gives B, C, A.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of names (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current == null) return null;
            Transform? next = null;
            // Takes the first live match at each level and doesn't backtrack into later siblings
            // of the same name.
            foreach (var c in current.children)
                if (c.GameObject.Name == part && c.Exists) { next = c; break; }
            current = next;
        }
        return current;
    }

    public string Path => parent == null ? GameObject.Name : parent.Path + "/" + GameObject.Name;

    /// <summary>
    /// This and ClearParentNow each undo one side of the link without calling Changed, so a full
    /// detach needs both.
    /// </summary>
    internal void DetachChildNow(Transform child) => children.Remove(child);
    internal void ClearParentNow() => parent = null;

    protected void Changed()
    {
        Version++;
        // Descendants finish before this transform's own OnChanged; an override must not alter its
        // parent's child list during this loop.
        foreach (var c in children) c.Changed();
        OnChanged();
    }

    protected virtual void OnChanged() { }
}
