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
            int from = triangles[3 * t + 2];
            for (int corner = 0; corner < 3; corner++)
            {
                int to = triangles[3 * t + corner];
                if (from < to)
                {
                    edges[edgeCount] = NewEdge(from, to, t);
                    AppendToChain(links, vertexCount, from, edgeCount);
                    edgeCount++;
                }
                from = to;
            }
        }

        for (int t = 0; t < triangleCount; t++)
        {
            int from = triangles[3 * t + 2];
            for (int corner = 0; corner < 3; corner++)
            {
                int to = triangles[3 * t + corner];
                if (from > to)
                {
                    Edge? shared = null;
                    for (int e = links[to]; e != -1; e = links[vertexCount + e])
                    {
                        Edge candidate = edges[e];
                        if (candidate.vertexIndex[1] == from && candidate.faceIndex[0] == candidate.faceIndex[1])
                        {
                            shared = candidate;
                            break;
                        }
                    }
                    if (shared != null) shared.faceIndex[1] = t;
                    else edges[edgeCount++] = NewEdge(from, to, t);
                }
                from = to;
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
        int pointCount = points.Length, sourceIndexCount = sourceTriangles.Length, edgeCount = edges.Length, steps = extrusion.Length;
        if (steps == 0) throw new ArgumentException("An extrusion needs at least one transform.", nameof(extrusion));
        // A source built without texture coordinates extrudes with u = 0 everywhere.
        Vector2 Uv(int i) => uvs.Length == pointCount ? uvs[i] : Vector2.Zero;

        // Each step holds a copy of both ends of every edge; the two caps follow, a copy of every point each.
        int stepVertexCount = 2 * edgeCount;
        int firstCap = stepVertexCount * steps, lastCap = firstCap + pointCount;
        var vertices = new Vector3[lastCap + pointCount];
        var texcoords = new Vector2[vertices.Length];
        int wallIndexCount = 6 * edgeCount * Math.Max(0, steps - 1);
        var triangles = new int[wallIndexCount + 2 * sourceIndexCount];

        int v = 0;
        for (int step = 0; step < steps; step++)
        {
            float along = steps > 1 ? step / (float)(steps - 1) : 0f;
            foreach (Edge edge in edges)
            {
                int a = edge.vertexIndex[0], b = edge.vertexIndex[1];
                vertices[v] = Vector3.Transform(points[a], extrusion[step]);
                vertices[v + 1] = Vector3.Transform(points[b], extrusion[step]);
                texcoords[v] = new Vector2(Uv(a).X, along);
                texcoords[v + 1] = new Vector2(Uv(b).X, along);
                v += 2;
            }
        }

        for (int i = 0; i < pointCount; i++)
        {
            vertices[firstCap + i] = Vector3.Transform(points[i], extrusion[0]);
            vertices[lastCap + i] = Vector3.Transform(points[i], extrusion[steps - 1]);
            texcoords[firstCap + i] = Uv(i);
            texcoords[lastCap + i] = Uv(i);
        }

        // Two triangles join each edge to its copy one step on.
        for (int step = 0; step < steps - 1; step++)
        {
            for (int e = 0; e < edgeCount; e++)
            {
                int start = stepVertexCount * step + 2 * e, next = start + stepVertexCount, at = 6 * edgeCount * step + 6 * e;
                triangles[at] = start;
                triangles[at + 1] = next;
                triangles[at + 2] = start + 1;
                triangles[at + 3] = next;
                triangles[at + 4] = next + 1;
                triangles[at + 5] = start + 1;
            }
        }

        for (int t = 0; t + 2 < sourceIndexCount; t += 3)
        {
            int p = sourceTriangles[t], q = sourceTriangles[t + 1], r = sourceTriangles[t + 2];
            // The first cap keeps the source's winding, the last one faces the other way.
            triangles[wallIndexCount + t] = q + firstCap;
            triangles[wallIndexCount + t + 1] = r + firstCap;
            triangles[wallIndexCount + t + 2] = p + firstCap;
            triangles[wallIndexCount + sourceIndexCount + t] = p + lastCap;
            triangles[wallIndexCount + sourceIndexCount + t + 1] = r + lastCap;
            triangles[wallIndexCount + sourceIndexCount + t + 2] = q + lastCap;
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
