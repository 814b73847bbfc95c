namespace Engine.Content;

/// <summary>A parsed scene file: its name and a nameless node whose children are the scene's top-level objects.</summary>
internal sealed record SceneFile(string Name, string File, TemplateNode Top);
