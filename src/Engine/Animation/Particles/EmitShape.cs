namespace Engine.Animation.Particles;

/// <summary>Where particles are born and where they head, in the system's own space.</summary>
public enum EmitShape
{
    /// <summary>At the origin, in every direction.</summary>
    Point,
    /// <summary>Inside a ball of the radius (or on its surface), heading outward.</summary>
    Sphere,
    /// <summary>On a disc of the radius across the axis (or its rim), heading along the axis within the angle.</summary>
    Cone,
    /// <summary>Inside a box of the size, heading along the axis.</summary>
    Box,
    /// <summary>On a line of the length along x, heading along the axis.</summary>
    Edge,
}
