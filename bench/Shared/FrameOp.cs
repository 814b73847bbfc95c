namespace Bench;

/// <summary>
/// The steps of a recorded frame, shared by the recorder in the game bench and the replay in the raylib reference.
/// The file ("frame.bin", little-endian) holds: the magic text, the window size, the mesh shader's two sources, the
/// font (file, base size, codepoints), the texture files beside it, the meshes (positions, normals, texture
/// coordinates, optional colours, triangles), then the steps, each a <see cref="FrameOp"/> and its values, to <see cref="End"/>.
/// </summary>
internal enum FrameOp : byte
{
    Clear = 1,
    BeginWorld,
    BeginTransparent,
    EndWorld,
    Mesh,
    Quad,
    BeginCanvases,
    EndCanvases,
    Triangles,
    Text,
    FillScreen,
    End,
}

/// <summary>Names shared by both sides of a recorded frame.</summary>
internal static class FrameFile
{
    public const string Name = "frame.bin";

    public const string Magic = "car-park-frame-1";

    /// <summary>The file of texture <paramref name="index"/>, beside the frame file.</summary>
    public static string TextureName(int index) => $"texture-{index}.png";
}
