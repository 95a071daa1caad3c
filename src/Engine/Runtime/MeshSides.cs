using System.Numerics;

namespace Engine.Runtime;

/// <summary>
/// Whether a mesh is a closed, consistently wound surface, and which way its triangles wind seen from outside:
/// only such a mesh may have the faces turned away from the eye left out, for its near side always covers them.
/// Corners are matched by position, so a mesh split at its creases for flat shading still counts as closed.
/// </summary>
public static class MeshSides
{
    /// <summary>+1 closed and wound counter-clockwise seen from outside, -1 closed and wound the other way, 0 open or mixed.</summary>
    public static int Of(MeshData mesh)
    {
        var p = mesh.Positions;
        var ix = mesh.Indices;
        if (ix.Length == 0) return 0;
        var corner = new Dictionary<Vector3, int>(p.Length);
        var id = new int[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            if (!corner.TryGetValue(p[i], out int c)) corner[p[i]] = c = corner.Count;
            id[i] = c;
        }
        // each edge of a closed, consistently wound surface is crossed once each way
        var edges = new HashSet<(int, int)>(ix.Length);
        float volume = 0f;
        for (int t = 0; t < ix.Length; t += 3)
        {
            int a = id[ix[t]], b = id[ix[t + 1]], c = id[ix[t + 2]];
            if (a == b || b == c || c == a) return 0;
            if (!edges.Add((a, b)) || !edges.Add((b, c)) || !edges.Add((c, a))) return 0;
            volume += Vector3.Dot(p[ix[t]], Vector3.Cross(p[ix[t + 1]], p[ix[t + 2]]));
        }
        foreach (var (a, b) in edges)
            if (!edges.Contains((b, a))) return 0;
        return volume > 0f ? 1 : volume < 0f ? -1 : 0;
    }
}
