using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Loads assets by resource path and caches them: text files by their full name ("Data/table.json"), templates
/// by name without extension ("Props/Crate" reads "Props/Crate.json"), scenes from "Scenes/NAME.json", and the
/// kinds of resource a template field can name (sprites, textures, and whatever other areas register).
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneFile> SceneFiles = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new()
    {
        [typeof(Sprite)] = Sprite.Load,
        [typeof(Texture)] = Texture.Load,
    };

    /// <summary>The text of the file at <paramref name="resourcePath"/>, which names its own extension; cached.</summary>
    public static string LoadText(string resourcePath)
    {
        string file = AssetPaths.Resolve(resourcePath, "");
        lock (Gate)
        {
            if (!Texts.TryGetValue(file, out string? text)) Texts[file] = text = ReadFile(file);
            return text;
        }
    }

    /// <summary>The template at <paramref name="resourcePath"/> (".json" added), cached; throws <see cref="ContentException"/> when missing or malformed.</summary>
    public static Template LoadTemplate(string resourcePath)
    {
        string file = AssetPaths.Resolve(resourcePath, ".json");
        lock (Gate)
        {
            if (Templates.TryGetValue(file, out Template? cached)) return cached;
            // Cached before parsing so that a field naming the template being read gets this same object.
            var template = new Template(resourcePath, file);
            Templates[file] = template;
            try
            {
                template.Root = TemplateParser.ParseTemplate(file, ReadFile(file));
            }
            catch
            {
                Templates.Remove(file);
                throw;
            }
            return template;
        }
    }

    /// <summary>The parsed scene file "Scenes/<paramref name="name"/>.json", cached.</summary>
    internal static SceneFile LoadScene(string name)
    {
        if (name.Contains('/')) throw new ArgumentException($"Scene name '{name}' may not contain '/'.", nameof(name));
        string file = AssetPaths.Resolve("Scenes/" + name, ".json");
        lock (Gate)
        {
            if (!SceneFiles.TryGetValue(file, out SceneFile? scene))
                SceneFiles[file] = scene = new SceneFile(name, file, TemplateParser.ParseScene(file, ReadFile(file)));
            return scene;
        }
    }

    /// <summary>
    /// Reads and checks the scene file "Scenes/<paramref name="name"/>.json" into the cache without loading it, so that a
    /// later load finds it parsed; needs no runtime. Throws as the load would.
    /// </summary>
    public static void PreloadScene(string name) => LoadScene(name);

    /// <summary>Lets template fields of type <typeparamref name="T"/> name a resource path that <paramref name="load"/> turns into a value.</summary>
    public static void RegisterLoader<T>(Func<string, T?> load) where T : class
    {
        lock (Gate) Loaders[typeof(T)] = load;
    }

    /// <summary>The loader registered for fields of <paramref name="type"/>, or null.</summary>
    internal static Func<string, object?>? LoaderFor(Type type)
    {
        lock (Gate) return Loaders.GetValueOrDefault(type);
    }

    /// <summary>Forgets every cached text, template and scene, so the next load reads the files again.</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Texts.Clear();
            Templates.Clear();
            SceneFiles.Clear();
        }
    }

    private static string ReadFile(string file)
    {
        string? text;
        try
        {
            text = RegularFile.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "$", $"cannot be read: {e.Message}", e);
        }
        return text ?? throw new ContentException(file, "$", "file not found");
    }
}
