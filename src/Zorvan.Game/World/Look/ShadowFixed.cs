using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look;

/// <summary>
/// On the hero: keeps a blob shadow on the surface straight below it, created from a template the first time a
/// surface is found, and hidden when there is none or during the bonus-road sequence.
/// </summary>
public sealed class ShadowFixed : Component
{
    /// <summary>World units the ray reaches below the ray point.</summary>
    private const float rayLength = 50f;
    /// <summary>World units the shadow floats above the hit surface, so that it never sinks into it.</summary>
    private const float lift = 0.1f;

    public SceneObject? fakeShadow;
    public SceneObject? pointRaycast;
    /// <summary>Layer mask of the surfaces that take the shadow.</summary>
    public int colliderAllow = Layers.Everything;
    public SceneObject? shadowShow;
    public RaycastHit hit;

    // Shadows of heroes gone, kept for the next (a hero is made afresh for each run), and a list to walk renderers with.
    private static readonly SpareCopies spareShadows = new();
    private static readonly List<MeshRenderer> renderers = [];

    private RenderWorld world = null!;

    protected override void Awake() => world = RenderWorld.Of(Scene);

    protected override void Update()
    {
        // The shadow is only ever seen: a game nothing draws casts no ray for it.
        if (!world.Drawn)
            return;
        var highScoreShown = Modules.containHighScore is { ActiveInHierarchy: true };
        if (!highScoreShown && Modules.containMainGame is not { ActiveInHierarchy: true })
            return;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            SetActiveShadow(false);
            return;
        }
        var from = (pointRaycast ?? SceneObject).Transform.Position;
        if (!Scene.Physics.Raycast(from, -Vector3.UnitY, out hit, rayLength, colliderAllow))
        {
            SetActiveShadow(false);
            return;
        }
        if (shadowShow is null)
        {
            if (fakeShadow is null)
                return;
            var page = highScoreShown ? Modules.containHighScore : Modules.containMainGame;
            shadowShow = spareShadows.Take(fakeShadow, page, out _);
            shadowShow.Transform.Position = hit.Point;
            shadowShow.Transform.Rotation = Quaternion.Identity;
            shadowShow.SetActive(true);
            StopPainterShadows();
        }
        else if (!shadowShow.ActiveSelf)
        {
            shadowShow.SetActive(true);
            return;
        }
        shadowShow.Transform.Position = hit.Point + new Vector3(0f, lift, 0f);
    }

    /// <summary>
    /// The live shadow takes over from the soft shadow the renderer draws under the figure elsewhere (the results
    /// podium, the character page), so the hero never has two.
    /// </summary>
    private void StopPainterShadows()
    {
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.CastsBlobShadow = false;
        renderers.Clear();
    }

    /// <summary>Shows or hides the live shadow (there is none before it is first needed).</summary>
    public void SetActiveShadow(bool value) => shadowShow?.SetActive(value);

    /// <summary>Takes the live shadow away (kept for the next hero); the next surface found brings one again.</summary>
    public void RemoveShadow()
    {
        if (shadowShow is null)
            return;
        spareShadows.PutAside(shadowShow);
        shadowShow = null;
    }
}
