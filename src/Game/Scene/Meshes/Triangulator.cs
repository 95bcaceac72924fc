using System.Numerics;

/// <summary>Ear-clipping triangulation of a simple polygon given by its points in order, either way round.</summary>
public class Triangulator
{
    private readonly List<Vector2> m_points;

    public Triangulator(IEnumerable<Vector2> points) => m_points = [.. points];

    /// <summary>Three indices into the points per triangle, in the order found; empty under 3 points, and only the triangles found so far for a degenerate polygon.</summary>
    public int[] Triangulate()
    {
        var indices = new List<int>();
        int n = m_points.Count;
        if (n < 3) return [];
        var V = new int[n];
        if (Area() > 0) for (int i = 0; i < n; i++) V[i] = i;
        else for (int i = 0; i < n; i++) V[i] = n - 1 - i;
        int nv = n, count = 2 * nv;
        for (int v = nv - 1; nv > 2;)
        {
            if (count-- <= 0) return [.. indices];
            int u = v;
            if (nv <= u) u = 0;
            v = u + 1;
            if (nv <= v) v = 0;
            int w = v + 1;
            if (nv <= w) w = 0;
            if (!Snip(u, v, w, nv, V)) continue;
            indices.Add(V[u]);
            indices.Add(V[v]);
            indices.Add(V[w]);
            for (int s = v, t = v + 1; t < nv; s++, t++) V[s] = V[t];
            nv--;
            count = 2 * nv;
        }
        return [.. indices];
    }

    /// <summary>The signed area: positive when the points run counter-clockwise.</summary>
    public float Area()
    {
        int n = m_points.Count;
        float a = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
            a += m_points[p].X * m_points[q].Y - m_points[q].X * m_points[p].Y;
        return a * 0.5f;
    }

    /// <summary>Whether ring positions u, v, w make an ear: turning counter-clockwise, with no other remaining point inside or on it.</summary>
    public bool Snip(int u, int v, int w, int n, int[] V)
    {
        var A = m_points[V[u]];
        var B = m_points[V[v]];
        var C = m_points[V[w]];
        if ((B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X) < float.Epsilon) return false;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w) continue;
            if (InsideTriangle(A, B, C, m_points[V[p]])) return false;
        }
        return true;
    }

    /// <summary>Whether P lies inside the triangle or on its edges.</summary>
    public bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        float aCROSSbp = (C.X - B.X) * (P.Y - B.Y) - (C.Y - B.Y) * (P.X - B.X);
        float cCROSSap = (B.X - A.X) * (P.Y - A.Y) - (B.Y - A.Y) * (P.X - A.X);
        float bCROSScp = (A.X - C.X) * (P.Y - C.Y) - (A.Y - C.Y) * (P.X - C.X);
        return aCROSSbp >= 0f && bCROSScp >= 0f && cCROSSap >= 0f;
    }
}
