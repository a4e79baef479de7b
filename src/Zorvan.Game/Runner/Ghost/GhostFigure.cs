using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Ghost;

/// <summary>
/// The ghost's figure: a display copy of the player's character (it neither falls nor collides, and has no colliders,
/// so it can touch nothing on the track), running, drawn see-through in a pale blue.
/// </summary>
public static class GhostFigure
{
    public const string ObjectName = "Ghost";
    private static readonly Color tint = new(0.6f, 0.85f, 1f);
    private static readonly Color glow = new(0.12f, 0.28f, 0.45f);
    private const float opacity = 0.42f;

    /// <summary>The figure, inactive; null when no character is loaded.</summary>
    public static SceneObject? Make(Scene scene)
    {
        if (ChosenTemplate() is not { } template)
            return null;
        var figure = scene.Instantiate(template);
        figure.SetActive(false);
        figure.Name = ObjectName;
        foreach (var collider in figure.GetComponentsInChildren<Collider>(includeInactive: true))
            scene.DestroyImmediate(collider);
        SeeThrough(figure);
        if (figure.GetComponent<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(1);
            hero.CallAniMenu(hero.aniRunNormal, 1f, true);
        }
        return figure;
    }

    // Materials are shared assets: the ghost gets its own copies, one per material it wears.
    private static void SeeThrough(SceneObject figure)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
                continue;
            if (!copies.TryGetValue(material, out var copy))
                copies[material] = copy = new Material(material.Name + " ghost", Color.Lerp(material.Color, tint, 0.5f).WithAlpha(opacity))
                {
                    TextureName = material.TextureName,
                    Unlit = material.Unlit,
                    // A faint glow of its own, so that it stands out from the player even where they overlap.
                    Emission = glow,
                };
            renderer.Material = copy;
            renderer.CastsBlobShadow = false;
        }
    }

    private static SceneObject? ChosenTemplate()
    {
        foreach (var template in Modules.listHeroUse)
            if (template.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse)
                return template;
        return null;
    }
}
