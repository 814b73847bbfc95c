using System.Drawing;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>A rectangle with four independently rounded corners, built as a triangle fan and extruded into a slab.</summary>
public class RoundedQuadMesh : Behaviour
{
    /// <summary>Radius added to all four corners.</summary>
    public float RoundEdges = 0.5f;

    /// <summary>Extra radius of the top-left corner.</summary>
    public float RoundTopLeft;

    /// <summary>Extra radius of the top-right corner.</summary>
    public float RoundTopRight;

    /// <summary>Extra radius of the bottom-left corner.</summary>
    public float RoundBottomLeft;

    /// <summary>Extra radius of the bottom-right corner.</summary>
    public float RoundBottomRight;

    /// <summary>True: radii are fractions of half the shorter side; false: lengths in mesh units.</summary>
    public bool UsePercentage = true;

    /// <summary>The footprint in the mesh plane.</summary>
    public RectangleF rect = new(-0.5f, -0.5f, 1f, 1f);

    /// <summary>Factor on every vertex position of the fan.</summary>
    public float Scale = 1f;

    /// <summary>Vertices per corner arc; raised to 2 when smaller.</summary>
    public int CornerVertexCount = 8;

    /// <summary>Build texture coordinates.</summary>
    public bool CreateUV = true;

    /// <summary>Mirror u on the back side of a double-sided fan.</summary>
    public bool FlipBackFaceUV;

    /// <summary>Add a back fan facing the other way.</summary>
    public bool DoubleSided;

    /// <summary>Rebuild every frame.</summary>
    public bool AutoUpdate;

    /// <summary>The renderer that draws the slab, found or added on the first frame.</summary>
    internal MeshRenderer? m_MeshFilter;

    /// <summary>The mesh built and extruded in place.</summary>
    internal TriangleMesh? m_Mesh;

    /// <summary>The fan's vertices, kept between builds.</summary>
    internal Vector3[]? m_Vertices;

    /// <summary>The fan's normals, kept between builds.</summary>
    internal Vector3[]? m_Normals;

    /// <summary>The fan's texture coordinates, kept between builds.</summary>
    internal Vector2[]? m_UV;

    /// <summary>The fan's triangles, kept between builds.</summary>
    internal int[]? m_Triangles;

    /// <summary>Thickness of the extruded slab.</summary>
    public float Thick = 0.5f;

    /// <summary>Factor on the v coordinate of the fan's texture coordinates.</summary>
    public float UV_v = 1f;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        m_MeshFilter = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        m_Mesh = new TriangleMesh();
        m_MeshFilter.Mesh = new Mesh("RoundedQuad");
        UpdateMesh();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (AutoUpdate) UpdateMesh();
    }

    /// <summary>Builds the fan from the current settings, extrudes it into the slab and hands it to the renderer.</summary>
    public TriangleMesh UpdateMesh()
    {
        m_Mesh ??= new TriangleMesh();
        if (CornerVertexCount < 2) CornerVertexCount = 2;
        int ring = 4 * CornerVertexCount;
        PrepareFanArrays(ring);
        PlaceFan(Layout());
        if (DoubleSided) MirrorIntoBackFan(ring);
        SetFanNormals(ring);
        WindFan(0, 0, ring);
        if (DoubleSided) WindFan(ring, ring + 1, ring);
        HandFanToMesh(m_Mesh);
        MeshExtrusion.ExtrudeMesh(m_Mesh, m_Mesh, [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, 0f, Thick)], false);
        if (m_MeshFilter?.Mesh != null) m_Mesh.CopyTo(m_MeshFilter.Mesh);
        return m_Mesh;
    }

    // The fan's texture coordinates, when they are built.
    private Vector2[]? FanUV => CreateUV ? m_UV : null;

    // The fan is a centre and a ring of four corner arcs; a double-sided fan has a second centre and ring after them,
    // the ring running the other way. The arrays are reused while their lengths fit.
    private void PrepareFanArrays(int ring)
    {
        int sides = DoubleSided ? 2 : 1;
        int vertexCount = sides * (ring + 1);
        if (m_Vertices == null || m_Vertices.Length != vertexCount)
        {
            m_Vertices = new Vector3[vertexCount];
            m_Normals = new Vector3[vertexCount];
        }
        if (m_Triangles == null || m_Triangles.Length != 3 * sides * ring) m_Triangles = new int[3 * sides * ring];
        if (CreateUV && (m_UV == null || m_UV.Length != vertexCount)) m_UV = new Vector2[vertexCount];
    }

    /// <summary>
    /// How the ring is laid out. Ring points are worked out in outline units, which <c>Half</c> scales into the footprint:
    /// with percentages the outline spans -1 to 1 and <c>Aspect</c> squeezes the radii along the longer side so that
    /// corners stay round; with lengths outline units are mesh units.
    /// </summary>
    private readonly record struct FanLayout(
        float TopLeft, float TopRight, float BottomRight, float BottomLeft,
        float HalfX, float HalfY, float ExtentX, float ExtentY, float AspectX, float AspectY);

    private FanLayout Layout()
    {
        float w = rect.Width, h = rect.Height;
        float topLeft = MathF.Max(0f, RoundEdges + RoundTopLeft);
        float topRight = MathF.Max(0f, RoundEdges + RoundTopRight);
        float bottomLeft = MathF.Max(0f, RoundEdges + RoundBottomLeft);
        float bottomRight = MathF.Max(0f, RoundEdges + RoundBottomRight);
        if (!UsePercentage)
        {
            FitPair(ref topLeft, ref topRight, w);
            FitPair(ref bottomLeft, ref bottomRight, w);
            FitPair(ref topLeft, ref bottomLeft, h);
            FitPair(ref topRight, ref bottomRight, h);
            return new FanLayout(topLeft, topRight, bottomRight, bottomLeft, 1f, 1f, w / 2f, h / 2f, 1f, 1f);
        }
        // A zero-sized footprint keeps factors of 1, so nothing divides by zero.
        (float aspectX, float aspectY) = w > h ? (h / w, 1f) : (1f, h > 0f ? w / h : 1f);
        return new FanLayout(MathF.Min(topLeft, 1f), MathF.Min(topRight, 1f), MathF.Min(bottomRight, 1f), MathF.Min(bottomLeft, 1f),
            w / 2f, h / 2f, 1f, 1f, aspectX, aspectY);
    }

    // The centre, then the corner arcs top left, top right, bottom right, bottom left: clockwise with x right and y up.
    private void PlaceFan(in FanLayout layout)
    {
        (float centreX, float centreY) = FootprintCentre;
        m_Vertices![0] = new Vector3(centreX * Scale, centreY * Scale, 0f);
        if (FanUV is { } uv) uv[0] = new Vector2(0.5f, 0.5f);

        int perCorner = CornerVertexCount;
        float step = MathF.PI / 2f / (perCorner - 1);
        float extentX = layout.ExtentX, extentY = layout.ExtentY;
        float topLeftX = layout.AspectX * layout.TopLeft, topLeftY = layout.AspectY * layout.TopLeft;
        float topRightX = layout.AspectX * layout.TopRight, topRightY = layout.AspectY * layout.TopRight;
        float bottomRightX = layout.AspectX * layout.BottomRight, bottomRightY = layout.AspectY * layout.BottomRight;
        float bottomLeftX = layout.AspectX * layout.BottomLeft, bottomLeftY = layout.AspectY * layout.BottomLeft;
        for (int i = 0; i < perCorner; i++)
        {
            float cos = MathF.Cos(i * step), sin = MathF.Sin(i * step);
            PlaceRingPoint(layout, 1 + i, -extentX + topLeftX * (1 - cos), extentY - topLeftY * (1 - sin));
            PlaceRingPoint(layout, 1 + perCorner + i, extentX - topRightX * (1 - sin), extentY - topRightY * (1 - cos));
            PlaceRingPoint(layout, 1 + 2 * perCorner + i, extentX - bottomRightX * (1 - cos), -extentY + bottomRightY * (1 - sin));
            PlaceRingPoint(layout, 1 + 3 * perCorner + i, -extentX + bottomLeftX * (1 - sin), -extentY + bottomLeftY * (1 - cos));
        }
    }

    private (float X, float Y) FootprintCentre => (rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    // A ring point given in outline units; its texture coordinate maps the footprint onto 0 to 1.
    private void PlaceRingPoint(in FanLayout layout, int index, float x, float y)
    {
        (float centreX, float centreY) = FootprintCentre;
        m_Vertices![index] = new Vector3((layout.HalfX * x + centreX) * Scale, (layout.HalfY * y + centreY) * Scale, 0f);
        if (FanUV is not { } uv) return;
        float u = UsePercentage ? x : rect.Width > 0f ? 2f * x / rect.Width : 0f;
        float v = UsePercentage ? y : rect.Height > 0f ? 2f * y / rect.Height : 0f;
        uv[index] = new Vector2(0.5f + 0.5f * u, 0.5f + 0.5f * v);
    }

    // The back fan repeats the front one with its ring reversed, so that it winds the other way.
    private void MirrorIntoBackFan(int ring)
    {
        Vector3[] vertices = m_Vertices!;
        Vector2[]? uv = FanUV;
        vertices[ring + 1] = vertices[0];
        if (uv != null) uv[ring + 1] = uv[0];
        for (int j = 1; j <= ring; j++)
        {
            vertices[2 * ring + 2 - j] = vertices[j];
            if (uv != null) uv[2 * ring + 2 - j] = uv[j];
        }
    }

    // The front fan faces -z, the back fan +z, where its texture may be mirrored.
    private void SetFanNormals(int ring)
    {
        Vector3[] normals = m_Normals!;
        for (int i = 0; i <= ring; i++) normals[i] = new Vector3(0f, 0f, -1f);
        if (!DoubleSided) return;
        Vector2[]? uv = FanUV;
        for (int i = ring + 1; i <= 2 * ring + 1; i++)
        {
            normals[i] = new Vector3(0f, 0f, 1f);
            if (FlipBackFaceUV && uv != null) uv[i].X = 1f - uv[i].X;
        }
    }

    // One triangle from the centre to each pair of neighbouring ring points; the last closes the ring.
    private void WindFan(int firstTriangle, int centre, int ring)
    {
        int[] triangles = m_Triangles!;
        for (int k = 1; k <= ring; k++)
        {
            int t = 3 * (firstTriangle + k - 1);
            triangles[t] = centre;
            triangles[t + 1] = centre + k;
            triangles[t + 2] = k == ring ? centre + 1 : centre + k + 1;
        }
    }

    // v is clamped to [0, 1] and then scaled by UV_v, so a factor above 1 tiles the texture.
    private void HandFanToMesh(TriangleMesh mesh)
    {
        mesh.Clear();
        mesh.Vertices = m_Vertices!;
        mesh.Normals = m_Normals!;
        if (FanUV is { } uv)
        {
            for (int i = 0; i < uv.Length; i++) uv[i].Y = UV_v * Math.Clamp(uv[i].Y, 0f, 1f);
            mesh.UV = uv;
        }
        mesh.Triangles = m_Triangles!;
    }

    /// <summary>Scales two radii down together when they do not fit along a side.</summary>
    private static void FitPair(ref float a, ref float b, float side)
    {
        float sum = a + b;
        if (sum <= side) return;
        a *= side / sum;
        b *= side / sum;
    }
}
