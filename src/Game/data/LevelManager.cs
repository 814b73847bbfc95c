/// <summary>The stage catalogue: one row of reward data per level, read from "Table/level.0.json".</summary>
public class LevelManager
{
    /// <summary>The catalogue's resource path.</summary>
    public const string CataloguePath = "Table/level.0.json";

    /// <summary>The rows in asset order; null until <see cref="Init"/>.</summary>
    public List<StageInfo>? StageList;

    /// <summary>Loads the rows, replacing any earlier list.</summary>
    public void Init() => StageList = CatalogueReader.ReadList(CataloguePath, CatalogueJson.Default.ListStageInfo);

    /// <summary>The row of the 1-based <paramref name="level"/>, or the last row past the table.</summary>
    public StageInfo GetStageInfo(int level)
    {
        List<StageInfo> rows = StageList!;
        return level - 1 < rows.Count ? rows[level - 1] : rows[^1];
    }
}
