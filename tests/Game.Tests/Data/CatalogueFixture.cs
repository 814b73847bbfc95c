/*
 * Gives the data tests a headless runtime whose content comes from a temporary folder. The
 * constructor makes the folder before the host that reads it and then resets the class-wide state,
 * so a test starts without values from an earlier one. Catalogues must be written before the game
 * code that loads them runs.
 */
using Engine.Content;
using Engine.Hosting;
using TestSupport;

namespace Game.Tests.Data;

/// <summary>A headless runtime whose assets folder holds the catalogues a test writes.</summary>
internal sealed class CatalogueFixture : IDisposable
{
    private readonly TempFolder _assets = new("car-park-assets-");

    public CatalogueFixture()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "Table"));
        Host = new HeadlessHost(tempFolderPrefix: UI.GameRun.TempFolderPrefix, content: new ContentLibrary(Assets));
        CarParkPuzzle.ClassWideState.Reset();
    }

    public HeadlessHost Host { get; }

    public string Assets => _assets.Path;

    /// <summary>
    /// WithSkins(1, 2) writes two locked skins; no ids give an empty array.
    /// </summary>
    public CatalogueFixture WithSkins(params int[] ids) => WithFile("Table/skin.0.json",
        "[" + string.Join(",", ids.Select(id => $$"""{"SkinId": {{id}}, "Prefab": "Car_{{id}}", "Path": "", "Icon": "icon_{{id}}", "Invaild": false, "IsUnlock": false}""")) + "]");

    public CatalogueFixture WithFile(string path, string text)
    {
        File.WriteAllText(Path.Combine(Assets, path), text);
        return this;
    }

    public void Dispose()
    {
        CarParkPuzzle.ClassWideState.Reset();
        Host.Dispose();
        _assets.Dispose();
    }
}
