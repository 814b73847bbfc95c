using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>A temporary assets folder that resource paths resolve into for the length of one test.</summary>
internal sealed class AssetFolder : IDisposable
{
    private readonly string _previousRoot = AssetPaths.Root;

    public AssetFolder()
    {
        Path = Directory.CreateTempSubdirectory("assets-").FullName;
        AssetPaths.Root = Path;
        Resources.ClearCache();
    }

    public string Path { get; }

    /// <summary>Writes <paramref name="text"/> to the file at <paramref name="relative"/> (with its extension).</summary>
    public string Write(string relative, string text)
    {
        string file = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        AssetPaths.Root = _previousRoot;
        Resources.ClearCache();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
