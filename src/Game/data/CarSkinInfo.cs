using Engine.Content;
using Engine.Rendering;

/// <summary>One car skin of the catalogue; the catalogue and the shop's cells share the same object.</summary>
public class CarSkinInfo
{
    /// <summary>The skin's identifier.</summary>
    public int SkinId;

    /// <summary>Name of the car model template under "cars/".</summary>
    public string? Prefab;

    /// <summary>Unused by the game; kept with the entry.</summary>
    public string? Path;

    /// <summary>Name of the icon sprite under "CarSkinIcon/".</summary>
    public string? Icon;

    /// <summary>Unused by the game; kept with the entry.</summary>
    public bool Invaild;

    /// <summary>The player owns the skin.</summary>
    public bool IsUnlock;

    /// <summary>The icon sprite, or null when it is missing.</summary>
    public Sprite? GetIconprite() => Sprite.Load("CarSkinIcon/" + Icon);

    /// <summary>
    /// The car model template, or null (with an error logged) when its name leaves the assets folder. A missing or
    /// malformed model is a content error, which stops the game.
    /// </summary>
    public Template? GetPrefab()
    {
        try { return Template.Load("cars/" + Prefab); }
        catch (ArgumentException e)
        {
            Engine.Core.Log.Error($"Car model of skin {SkinId}: {e.Message}");
            return null;
        }
    }

    /// <summary>Does nothing.</summary>
    public void Init() { }
}
