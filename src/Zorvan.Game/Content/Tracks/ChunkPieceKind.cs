using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Tracks;

/// <summary>
/// A model kind a layout may place: its name in the files, its role, and the builder that makes one under a parent
/// in the colours of a theme. An obstacle's root carries its obstacle component, a pickup's its pickup component.
/// </summary>
public sealed record ChunkPieceKind(string Name, PieceRole Role, Func<SceneObject, string, SceneObject> Build)
{
    /// <summary>A kind made by copying one template per theme, built on first use.</summary>
    public static ChunkPieceKind FromTemplate(string name, PieceRole role, Func<Scene, string, SceneObject> buildTemplate)
    {
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        return new ChunkPieceKind(name, role, (parent, theme) =>
        {
            if (!templates.TryGetValue(theme, out var template))
                templates[theme] = template = buildTemplate(parent.Scene, theme);
            var copy = parent.Scene.Instantiate(template, parent);
            copy.Name = template.Name;
            copy.SetActive(true);
            return copy;
        });
    }
}
