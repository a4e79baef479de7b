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

    protected override void Update()
    {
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
            shadowShow = Scene.Instantiate(fakeShadow, page, hit.Point, Quaternion.Identity);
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
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastsBlobShadow = false;
    }

    /// <summary>Shows or hides the live shadow (there is none before it is first needed).</summary>
    public void SetActiveShadow(bool value) => shadowShow?.SetActive(value);

    /// <summary>Destroys the live shadow; the next surface found makes a new one.</summary>
    public void RemoveShadow()
    {
        if (shadowShow is null)
            return;
        Scene.Destroy(shadowShow);
        shadowShow = null;
    }
}
