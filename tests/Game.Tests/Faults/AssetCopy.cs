using Engine.Content;
using Game.Tests.UI;

namespace Game.Tests.Faults;

/// <summary>A copy of the shipped assets that the game loads instead, for damaging files in; disposing goes back to the real folder.</summary>
internal sealed class AssetCopy : IDisposable
{
    private readonly ContentLibrary _saved = ContentLibrary.Shared;

    public AssetCopy()
    {
        Folder = Directory.CreateTempSubdirectory("car-park-assets-").FullName;
        CopyTree(Path.Combine(AppContext.BaseDirectory, "assets"), Folder);
        ContentLibrary.Shared = new ContentLibrary(Folder);
    }

    public string Folder { get; }

    /// <summary>The copy's file at <paramref name="relative"/> (a path under assets with its extension).</summary>
    public string PathOf(string relative) => Path.Combine(Folder, relative);

    /// <summary>Replaces <paramref name="find"/> in the file by <paramref name="with"/>; the text must be there.</summary>
    public void Replace(string relative, string find, string with)
    {
        string text = File.ReadAllText(PathOf(relative));
        if (!text.Contains(find, StringComparison.Ordinal)) throw new InvalidOperationException($"'{find}' is not in {relative}");
        File.WriteAllText(PathOf(relative), text.Replace(find, with, StringComparison.Ordinal));
    }

    /// <summary>Copies the folder <paramref name="from"/> with everything in it to <paramref name="to"/>.</summary>
    public static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    public void Dispose()
    {
        ContentLibrary.Shared = _saved;
        CarParkPuzzle.ClassWideState.Reset();
        Directory.Delete(Folder, recursive: true);
    }
}
