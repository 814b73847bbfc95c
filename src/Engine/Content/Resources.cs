namespace Engine.Content;

/// <summary>The current content library (<see cref="ContentLibrary.Current"/>): assets by resource path, cached, for game code.</summary>
public static class Resources
{
    /// <summary>The text of the file at <paramref name="resourcePath"/>, which names its own extension; cached.</summary>
    public static string LoadText(string resourcePath) => ContentLibrary.Current.LoadText(resourcePath);

    /// <summary>The template at <paramref name="resourcePath"/> (".json" added), cached; throws <see cref="ContentException"/> when missing or malformed.</summary>
    public static Template LoadTemplate(string resourcePath) => ContentLibrary.Current.LoadTemplate(resourcePath);

    /// <summary>Reads and checks the scene file "Scenes/<paramref name="name"/>.json" into the cache; see <see cref="ContentLibrary.PreloadScene"/>.</summary>
    public static void PreloadScene(string name) => ContentLibrary.Current.PreloadScene(name);

    /// <summary>Lets template fields of type <typeparamref name="T"/> name a resource path that <paramref name="load"/> turns into a value.</summary>
    public static void RegisterLoader<T>(Func<ContentLibrary, string, T?> load) where T : class => ContentLibrary.Current.RegisterLoader(load);

    /// <summary>Forgets every cached text, template and scene, so the next load reads the files again.</summary>
    public static void ClearCache() => ContentLibrary.Current.ClearCache();
}
