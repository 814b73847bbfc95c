using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>A temporary assets folder for one test, with a content library that reads from it.</summary>
internal sealed class AssetFolder : IDisposable
{
    public AssetFolder()
    {
        Path = Directory.CreateTempSubdirectory("assets-").FullName;
        Content = new ContentLibrary(Path);
    }

    public string Path { get; }

    /// <summary>A library over the folder, for the test's host.</summary>
    public ContentLibrary Content { get; }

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
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
