namespace Velmora.Game;

/// <summary>The level templates in play order and the folder they live in.</summary>
[Serializable]
public class LevelBundle
{
    /// <summary>The resource folder of the level templates; looked up in lower case.</summary>
    public string _levelRootPath = "";

    /// <summary>The template names in play order; levels past the end start again from the first.</summary>
    public string[] _levelNames = [];
}
