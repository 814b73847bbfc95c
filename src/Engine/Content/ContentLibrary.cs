using Engine.Core;

namespace Engine.Content;

/// <summary>
/// What content files are read against, and what was read: the assets folder their resource paths resolve in, the
/// component types, layer names and resource kinds they may name, and the texts, templates and scenes read and checked
/// against these, cached by file (text by its full name "Data/table.json", templates by name without extension, "Props/Crate"
/// reading "Props/Crate.json", scenes from "Scenes/NAME.json"). A runtime reads through one library
/// (<see cref="RuntimeContent"/>): a fresh one of its own, unless its host is given one to share, as the game shares
/// <see cref="Shared"/> with every runtime it starts, so each file is parsed once per process.
/// </summary>
public sealed class ContentLibrary
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneFile> _sceneFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, object?>> _loaders = new();

    /// <summary>A library over <paramref name="assetsFolder"/> (null: <see cref="DefaultAssetsFolder"/>) that knows the engine's own component types and resource kinds.</summary>
    public ContentLibrary(string? assetsFolder = null)
    {
        AssetsFolder = Path.GetFullPath(assetsFolder ?? DefaultAssetsFolder);
        EngineContent.AddTo(this);
    }

    /// <summary>The "assets" folder next to the program.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The process's shared library, over the default assets folder unless replaced (tests point the game at a damaged
    /// copy that way): the one content is read through outside any runtime (start-up workers), and the one the game
    /// gives every host, since its types and layers are the same for each.
    /// </summary>
    public static ContentLibrary Shared { get; set; } = new();

    /// <summary>The library of the current runtime (<see cref="Runtime.Current"/>), or <see cref="Shared"/> outside any.</summary>
    public static ContentLibrary Current => Of(Runtime.Current);

    /// <summary>The library <paramref name="runtime"/> reads through, or <see cref="Shared"/> for none.</summary>
    public static ContentLibrary Of(Runtime? runtime) => runtime?.GetSystem<RuntimeContent>()?.Library ?? Shared;

    /// <summary>The folder resource paths resolve in.</summary>
    public string AssetsFolder { get; }

    /// <summary>The component types the files may name.</summary>
    public ComponentRegistry Components { get; } = new();

    /// <summary>The layer names the files (and the game's code) may use.</summary>
    public LayerNames Layers { get; } = new();

    /// <summary>The file of <paramref name="resourcePath"/> with <paramref name="extension"/> under <see cref="AssetsFolder"/>; see <see cref="AssetPaths.Resolve(string, string, string)"/>.</summary>
    public string Resolve(string resourcePath, string extension) => AssetPaths.Resolve(AssetsFolder, resourcePath, extension);

    /// <summary>
    /// Lets template fields of type <typeparamref name="T"/> name a resource path that <paramref name="load"/> turns into a
    /// value, given this library (whose folder the path resolves in).
    /// </summary>
    public void RegisterLoader<T>(Func<ContentLibrary, string, T?> load) where T : class
    {
        lock (_gate) _loaders[typeof(T)] = path => load(this, path);
    }

    /// <summary>The loader registered for fields of <paramref name="type"/>, or null.</summary>
    internal Func<string, object?>? LoaderFor(Type type)
    {
        lock (_gate) return _loaders.GetValueOrDefault(type);
    }

    /// <summary>The text of the file at <paramref name="resourcePath"/>, which names its own extension; cached.</summary>
    public string LoadText(string resourcePath)
    {
        string file = Resolve(resourcePath, "");
        lock (_gate)
        {
            if (!_texts.TryGetValue(file, out string? text)) _texts[file] = text = ReadFile(file);
            return text;
        }
    }

    /// <summary>The template at <paramref name="resourcePath"/> (".json" added), cached; throws <see cref="ContentException"/> when missing or malformed.</summary>
    public Template LoadTemplate(string resourcePath)
    {
        string file = Resolve(resourcePath, ".json");
        lock (_gate)
        {
            if (_templates.TryGetValue(file, out Template? cached)) return cached;
            // Cached before parsing so that a field naming the template being read gets this same object.
            var template = new Template(resourcePath, file);
            _templates[file] = template;
            try
            {
                template.Root = TemplateParser.ParseTemplate(this, file, ReadFile(file));
            }
            catch
            {
                _templates.Remove(file);
                throw;
            }
            return template;
        }
    }

    /// <summary>
    /// Reads and checks the scene file "Scenes/<paramref name="name"/>.json" into the cache without loading it, so that a
    /// later load finds it parsed; needs no runtime and is safe from any thread. Throws as the load would.
    /// </summary>
    public void PreloadScene(string name) => LoadScene(name);

    /// <summary>The parsed scene file "Scenes/<paramref name="name"/>.json", cached.</summary>
    internal SceneFile LoadScene(string name)
    {
        if (name.Contains('/')) throw new ArgumentException($"Scene name '{name}' may not contain '/'.", nameof(name));
        string file = Resolve("Scenes/" + name, ".json");
        lock (_gate)
        {
            if (!_sceneFiles.TryGetValue(file, out SceneFile? scene))
                _sceneFiles[file] = scene = new SceneFile(name, file, TemplateParser.ParseScene(this, file, ReadFile(file)));
            return scene;
        }
    }

    /// <summary>Forgets every cached text, template and scene, so the next load reads the files again.</summary>
    public void ClearCache()
    {
        lock (_gate)
        {
            _texts.Clear();
            _templates.Clear();
            _sceneFiles.Clear();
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
