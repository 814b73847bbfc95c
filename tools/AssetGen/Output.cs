/*
 * Maps slash-separated resource paths to files under one root and passes the data to the PNG or
 * WAV writer. A path is recorded only after its write returned, so a write that throws is not
 * counted.
 */
using AssetGen.Drawing;
using AssetGen.Sound;

namespace AssetGen;

/// <summary>Writes generated files under the assets folder by resource path and remembers what it wrote.</summary>
internal sealed class Output(string root)
{
    private readonly List<string> _written = [];

    public string Root { get; } = Path.GetFullPath(root);
    public IReadOnlyList<string> Written => _written;

    public void Png(string resourcePath, Canvas canvas)
    {
        PngFile.Write(canvas, FileOf(resourcePath, ".png"));
        _written.Add(resourcePath + ".png");
    }

    public void Wav(string resourcePath, float[] samples)
    {
        WavFile.Write(samples, FileOf(resourcePath, ".wav"));
        _written.Add(resourcePath + ".wav");
    }

    /// <summary>
    /// The extension is appended as is; pass an empty one when the path already carries it.
    /// </summary>
    public string FileOf(string resourcePath, string extension) =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);
}
