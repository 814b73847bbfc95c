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
        int n = CornerVertexCount;
        int sides = DoubleSided ? 2 : 1;
        int count = 4 * n;
        float w = rect.Width, h = rect.Height;
        float cx = rect.X + w / 2f, cy = rect.Y + h / 2f;
        float s = Scale;

        // 1. Arrays, reused while their lengths fit.
        int vertexCount = sides * (count + 1);
        if (m_Vertices == null || m_Vertices.Length != vertexCount)
        {
            m_Vertices = new Vector3[vertexCount];
            m_Normals = new Vector3[vertexCount];
        }
        if (m_Triangles == null || m_Triangles.Length != 3 * sides * count) m_Triangles = new int[3 * sides * count];
        if (CreateUV && (m_UV == null || m_UV.Length != vertexCount)) m_UV = new Vector2[vertexCount];
        Vector3[] vertices = m_Vertices, normals = m_Normals!;
        int[] triangles = m_Triangles;
        Vector2[]? uv = CreateUV ? m_UV : null;

        // 2. Centre texture coordinates.
        if (uv != null)
        {
            uv[0] = new Vector2(0.5f, 0.5f);
            if (DoubleSided) uv[count + 1] = new Vector2(0.5f, 0.5f);
        }

        // 3. Corner radii.
        float rTL = MathF.Max(0f, RoundEdges + RoundTopLeft);
        float rTR = MathF.Max(0f, RoundEdges + RoundTopRight);
        float rBL = MathF.Max(0f, RoundEdges + RoundBottomLeft);
        float rBR = MathF.Max(0f, RoundEdges + RoundBottomRight);

        // 4. Frame of the shape.
        float hx, hy, extentX, extentY, ax, ay;
        if (UsePercentage)
        {
            rTL = MathF.Min(rTL, 1f);
            rTR = MathF.Min(rTR, 1f);
            rBL = MathF.Min(rBL, 1f);
            rBR = MathF.Min(rBR, 1f);
            hx = w / 2f;
            hy = h / 2f;
            extentX = extentY = 1f;
            // A zero-sized footprint keeps factors of 1, so nothing divides by zero.
            if (w > h) (ax, ay) = (h / w, 1f);
            else (ax, ay) = (1f, h > 0f ? w / h : 1f);
        }
        else
        {
            FitPair(ref rTL, ref rTR, w);
            FitPair(ref rBL, ref rBR, w);
            FitPair(ref rTL, ref rBL, h);
            FitPair(ref rTR, ref rBR, h);
            hx = hy = 1f;
            extentX = w / 2f;
            extentY = h / 2f;
            ax = ay = 1f;
        }

        // 5. Centre.
        vertices[0] = new Vector3(cx * s, cy * s, 0f);
        if (DoubleSided) vertices[count + 1] = vertices[0];

        // 6. Rings: top left, top right, bottom right, bottom left; clockwise with x right and y up.
        float f = MathF.PI / 2f / (n - 1);
        for (int i = 0; i < n; i++)
        {
            float c = MathF.Cos(i * f), sn = MathF.Sin(i * f);
            Ring(1 + i, -extentX + ax * rTL * (1 - c), extentY - ay * rTL * (1 - sn));
            Ring(1 + n + i, extentX - ax * rTR * (1 - sn), extentY - ay * rTR * (1 - c));
            Ring(1 + 2 * n + i, extentX - ax * rBR * (1 - c), -extentY + ay * rBR * (1 - sn));
            Ring(1 + 3 * n + i, -extentX + ax * rBL * (1 - sn), -extentY + ay * rBL * (1 - c));
        }
        if (DoubleSided)
        {
            for (int j = 1; j <= count; j++)
            {
                vertices[2 * count + 2 - j] = vertices[j];
                if (uv != null) uv[2 * count + 2 - j] = uv[j];
            }
        }

        // 7. Normals.
        for (int i = 0; i <= count; i++) normals[i] = new Vector3(0f, 0f, -1f);
        if (DoubleSided)
        {
            for (int i = count + 1; i <= 2 * count + 1; i++)
            {
                normals[i] = new Vector3(0f, 0f, 1f);
                if (FlipBackFaceUV && uv != null) uv[i].X = 1f - uv[i].X;
            }
        }

        // 8. Triangles; the last of each fan closes the ring.
        Fan(0, 0);
        if (DoubleSided) Fan(count, count + 1);

        // 9. Upload. v is clamped to [0, 1] and then scaled by UV_v, so a factor above 1 tiles the texture.
        m_Mesh.Clear();
        m_Mesh.Vertices = vertices;
        m_Mesh.Normals = normals;
        if (uv != null)
        {
            for (int i = 0; i < uv.Length; i++) uv[i].Y = UV_v * Math.Clamp(uv[i].Y, 0f, 1f);
            m_Mesh.UV = uv;
        }
        m_Mesh.Triangles = triangles;

        // 10. Extrude the outline into the slab.
        Matrix4x4[] extrusion = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, 0f, Thick)];
        MeshExtrusion.ExtrudeMesh(m_Mesh, m_Mesh, extrusion, MeshExtrusion.BuildManifoldEdges(m_Mesh), false);
        if (m_MeshFilter?.Mesh != null) m_Mesh.CopyTo(m_MeshFilter.Mesh);
        return m_Mesh;

        void Ring(int index, float px, float py)
        {
            vertices[index] = new Vector3((hx * px + cx) * s, (hy * py + cy) * s, 0f);
            if (uv == null) return;
            float qx = UsePercentage ? px : w > 0f ? 2f * px / w : 0f;
            float qy = UsePercentage ? py : h > 0f ? 2f * py / h : 0f;
            uv[index] = new Vector2(0.5f + 0.5f * qx, 0.5f + 0.5f * qy);
        }

        void Fan(int first, int centre)
        {
            for (int k = 1; k <= count; k++)
            {
                int t = 3 * (first + k - 1);
                triangles[t] = centre;
                triangles[t + 1] = centre + k;
                triangles[t + 2] = k == count ? centre + 1 : centre + k + 1;
            }
        }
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
