using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>The built catalogue: inactive character and hoverboard templates in shop order, with the entries they came from.</summary>
public sealed class CatalogueContent(CatalogueFile entries, List<SceneObject> characters, List<SceneObject> hoverboards, SceneObject boardLooks)
{
    public CatalogueFile Entries { get; } = entries;
    /// <summary>Templates carrying <see cref="Runner.Hero.HeroController"/>, for the registry's character list.</summary>
    public List<SceneObject> Characters { get; } = characters;
    /// <summary>Templates carrying <see cref="SkisController"/>, for the registry's hoverboard list.</summary>
    public List<SceneObject> Hoverboards { get; } = hoverboards;
    /// <summary>The inactive look set-up of the boards the characters carry, shared by every character.</summary>
    public SceneObject BoardLooks { get; } = boardLooks;
}
