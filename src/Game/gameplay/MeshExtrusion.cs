using System.Numerics;
using Engine.Rendering;

/// <summary>Finds the outline edges of a triangle mesh and sweeps them through a list of transforms into walls closed by two caps.</summary>
public class MeshExtrusion
{
    /// <summary>One edge of a triangle mesh: its two vertices, in the direction its first triangle runs along it, and the triangles on either side.</summary>
    public class Edge
    {
        /// <summary>The edge's start and end vertex.</summary>
        public int[] vertexIndex = new int[2];

        /// <summary>The first and second triangle using the edge; equal while only one does.</summary>
        public int[] faceIndex = new int[2];
    }

    /// <summary>Every edge of the triangles <paramref name="triangles"/> over <paramref name="vertexCount"/> vertices, in creation order.</summary>
    public static Edge[] BuildEdges(int vertexCount, int[] triangles)
    {
        int indexCount = triangles.Length;
        if (indexCount <= 2) return [];

        // links[v] is the first edge starting at vertex v; links[vertexCount + e] the next edge after e in that chain.
        var links = new int[vertexCount + indexCount];
        Array.Fill(links, -1, 0, vertexCount);
        var edges = new Edge[indexCount];
        int edgeCount = 0;
        int triangleCount = indexCount / 3;

        for (int t = 0; t < triangleCount; t++)
        {
            int i1 = triangles[3 * t + 2];
            for (int b = 0; b < 3; b++)
            {
                int i2 = triangles[3 * t + b];
                if (i1 < i2)
                {
                    edges[edgeCount] = NewEdge(i1, i2, t);
                    AppendToChain(links, vertexCount, i1, edgeCount);
                    edgeCount++;
                }
                i1 = i2;
            }
        }

        for (int t = 0; t < triangleCount; t++)
        {
            int i1 = triangles[3 * t + 2];
            for (int b = 0; b < 3; b++)
            {
                int i2 = triangles[3 * t + b];
                if (i1 > i2)
                {
                    Edge? shared = null;
                    for (int e = links[i2]; e != -1; e = links[vertexCount + e])
                    {
                        Edge candidate = edges[e];
                        if (candidate.vertexIndex[1] == i1 && candidate.faceIndex[0] == candidate.faceIndex[1])
                        {
                            shared = candidate;
                            break;
                        }
                    }
                    if (shared != null) shared.faceIndex[1] = t;
                    else edges[edgeCount++] = NewEdge(i1, i2, t);
                }
                i1 = i2;
            }
        }

        return edges[..edgeCount];
    }

    /// <summary>The edges of <paramref name="mesh"/> used by one triangle only: its outline.</summary>
    public static Edge[] BuildManifoldEdges(TriangleMesh mesh) =>
        Array.FindAll(BuildEdges(mesh.Vertices.Length, mesh.Triangles), e => e.faceIndex[0] == e.faceIndex[1]);

    /// <summary>Extrudes the outline of <paramref name="srcMesh"/> through <paramref name="extrusion"/> into <paramref name="extrudedMesh"/>.</summary>
    public static void ExtrudeMesh(TriangleMesh srcMesh, TriangleMesh extrudedMesh, Matrix4x4[] extrusion, bool invertFaces) =>
        ExtrudeMesh(srcMesh, extrudedMesh, extrusion, BuildManifoldEdges(srcMesh), invertFaces);

    /// <summary>Sweeps <paramref name="edges"/> of <paramref name="srcMesh"/> through <paramref name="extrusion"/> into walls, closes them with the source at the first and the last transform, and writes the result to <paramref name="extrudedMesh"/> (which may be the source).</summary>
    public static void ExtrudeMesh(TriangleMesh srcMesh, TriangleMesh extrudedMesh, Matrix4x4[] extrusion, Edge[] edges, bool invertFaces)
    {
        Vector3[] points = srcMesh.Vertices;
        Vector2[] uvs = srcMesh.UV;
        int[] sourceTriangles = srcMesh.Triangles;
        int n = points.Length, l = sourceTriangles.Length, g = edges.Length, steps = extrusion.Length;
        if (steps == 0) throw new ArgumentException("An extrusion needs at least one transform.", nameof(extrusion));
        // A source built without texture coordinates extrudes with u = 0 everywhere.
        Vector2 Uv(int i) => uvs.Length == n ? uvs[i] : Vector2.Zero;

        var vertices = new Vector3[2 * g * steps + 2 * n];
        var texcoords = new Vector2[vertices.Length];
        var triangles = new int[6 * g * Math.Max(0, steps - 1) + 2 * l];

        int v = 0;
        for (int i = 0; i < steps; i++)
        {
            float vcoord = steps > 1 ? i / (float)(steps - 1) : 0f;
            foreach (Edge edge in edges)
            {
                int a = edge.vertexIndex[0], b = edge.vertexIndex[1];
                vertices[v] = Vector3.Transform(points[a], extrusion[i]);
                vertices[v + 1] = Vector3.Transform(points[b], extrusion[i]);
                texcoords[v] = new Vector2(Uv(a).X, vcoord);
                texcoords[v + 1] = new Vector2(Uv(b).X, vcoord);
                v += 2;
            }
        }

        int firstCap = 2 * g * steps, lastCap = firstCap + n;
        for (int i = 0; i < n; i++)
        {
            vertices[firstCap + i] = Vector3.Transform(points[i], extrusion[0]);
            vertices[lastCap + i] = Vector3.Transform(points[i], extrusion[steps - 1]);
            texcoords[firstCap + i] = Uv(i);
            texcoords[lastCap + i] = Uv(i);
        }

        for (int i = 0; i < steps - 1; i++)
        {
            for (int j = 0; j < g; j++)
            {
                int a = 2 * g * i + 2 * j, at = 6 * g * i + 6 * j;
                triangles[at] = a;
                triangles[at + 1] = a + 2 * g;
                triangles[at + 2] = a + 1;
                triangles[at + 3] = a + 2 * g;
                triangles[at + 4] = a + 2 * g + 1;
                triangles[at + 5] = a + 1;
            }
        }

        int capAt = 6 * g * Math.Max(0, steps - 1);
        for (int t = 0; t + 2 < l; t += 3)
        {
            int p = sourceTriangles[t], q = sourceTriangles[t + 1], r = sourceTriangles[t + 2];
            // The first cap keeps the source's winding, the last one faces the other way.
            triangles[capAt + t] = q + firstCap;
            triangles[capAt + t + 1] = r + firstCap;
            triangles[capAt + t + 2] = p + firstCap;
            triangles[capAt + l + t] = p + lastCap;
            triangles[capAt + l + t + 1] = r + lastCap;
            triangles[capAt + l + t + 2] = q + lastCap;
        }

        if (invertFaces)
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                (triangles[t], triangles[t + 1]) = (triangles[t + 1], triangles[t]);

        extrudedMesh.Clear();
        extrudedMesh.Name = "extruded";
        extrudedMesh.Vertices = vertices;
        extrudedMesh.UV = texcoords;
        extrudedMesh.Triangles = triangles;
        extrudedMesh.RecalculateNormals();
    }

    private static Edge NewEdge(int from, int to, int triangle)
    {
        var edge = new Edge();
        edge.vertexIndex[0] = from;
        edge.vertexIndex[1] = to;
        edge.faceIndex[0] = triangle;
        edge.faceIndex[1] = triangle;
        return edge;
    }

    private static void AppendToChain(int[] links, int vertexCount, int vertex, int edge)
    {
        links[vertexCount + edge] = -1;
        if (links[vertex] == -1)
        {
            links[vertex] = edge;
            return;
        }
        int last = links[vertex];
        while (links[vertexCount + last] != -1) last = links[vertexCount + last];
        links[vertexCount + last] = edge;
    }
}
