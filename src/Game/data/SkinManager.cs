using Engine.Core;

/// <summary>The car-skin catalogue with the player's skin, owned skins and parking-bay style.</summary>
public class SkinManager
{
    /// <summary>The catalogue's resource path.</summary>
    public const string CataloguePath = "Table/skin.0.json";

    /// <summary>The catalogue in asset order; null until <see cref="Init"/>.</summary>
    public List<CarSkinInfo>? SkinList;

    /// <summary>The skin every car wears.</summary>
    public IntAttrValue CurrentSkinId;

    /// <summary>The skin ids the player has unlocked, in unlocking order.</summary>
    public IntListAttrValue UnlockedSkin;

    /// <summary>The parking-bay style, 0 to 4.</summary>
    public IntAttrValue CurrentParking;

    private SkinManager()
    {
        CurrentSkinId = new IntAttrValue("CurrentSkinId", 1);
        UnlockedSkin = new IntListAttrValue("UnlockedSkin", "");
        CurrentParking = new IntAttrValue("CurrentParking", 0);
    }

    /// <summary>Loads the bay style, the catalogue, the owned skins and the current skin.</summary>
    public void Init()
    {
        CurrentParking.Init();
        SkinList = CatalogueReader.ReadList(CataloguePath, CatalogueJson.Default.ListCarSkinInfo);
        UnlockedSkin.Init();
        for (int i = 0; i < SkinList.Count; i++)
            if (i == 0 || UnlockedSkin.Value.Contains(SkinList[i].SkinId)) SkinList[i].IsUnlock = true;
        CurrentSkinId.Init();
        int id = Math.Max(CurrentSkinId.Value, 1);
        if (GetSkinInfo(id) == null)
        {
            // A skin the catalogue no longer has would break every level: fall back to the fresh-profile skin.
            Log.Warning($"Stored skin {CurrentSkinId.Value} is not in the catalogue; wearing skin 1.");
            id = 1;
        }
        CurrentSkinId.Value = id;
    }

    /// <summary>Stores <paramref name="skinId"/> as owned and marks its entry.</summary>
    public void UnlockSkin(int skinId)
    {
        UnlockedSkin.Add(skinId);
        CarSkinInfo? info = GetSkinInfo(skinId);
        if (info != null) info.IsUnlock = true;
    }

    /// <summary>The entry with <paramref name="id"/>, or null.</summary>
    public CarSkinInfo? GetSkinInfo(int id) => SkinList!.Find(s => s.SkinId == id);

    /// <summary>The entry of the current skin.</summary>
    public CarSkinInfo? GetCurrSkinInfo() => GetSkinInfo(CurrentSkinId.Value);

    /// <summary>Whether any skin is not owned yet.</summary>
    public bool HasVideoRewardSkin() => SkinList!.Exists(s => !s.IsUnlock);

    /// <summary>Whether any skin is not owned yet.</summary>
    public bool HasChestRewardSkin() => SkinList!.Exists(s => !s.IsUnlock);

    /// <summary>A uniformly chosen skin not owned yet.</summary>
    public CarSkinInfo GetRandVideoRewardSkin() => RandomTools.PickRandomOne(SkinList!.FindAll(s => !s.IsUnlock));

    /// <summary>A uniformly chosen skin not owned yet.</summary>
    public CarSkinInfo GetRandChestRewardSkin() => RandomTools.PickRandomOne(SkinList!.FindAll(s => !s.IsUnlock));
}
