using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.World.Look;

/// <summary>
/// A place behind the pages after a run (new high score, mystery box, results): while one of them shows, a small
/// lit set of the current scene (its track, buildings, lamps and trees) stands in front of the camera, under the
/// light the run ended in, so the page is over the world rather than an empty field.
/// </summary>
public sealed class PageBackdrop : Component
{
    public TerrainController? terrain;
    /// <summary>One set per scene, by scene index; a scene without its own (a bonus road) shows the first.</summary>
    public List<SceneObject?> sets = [];
    /// <summary>Where a set's ground stands, in the frame of the camera turned upright (world units): below and ahead.</summary>
    public Vector3 groundPoint = new(0f, -5.8f, 0f);

    private SceneObject? shown;

    protected override void LateUpdate()
    {
        var wanted = PageShows() && Camera.Main(Scene) is not null ? SetFor(SceneIndex()) : null;
        if (!ReferenceEquals(wanted, shown))
        {
            shown?.SetActive(false);
            shown = wanted;
            shown?.SetActive(true);
        }
        if (shown is null || Camera.Main(Scene) is not { } view)
            return;
        var yaw = Upright(view.Transform.Rotation);
        shown.Transform.Position = view.Transform.Position + Vector3.Transform(groundPoint, yaw);
        shown.Transform.Rotation = yaw;
    }

    private static bool PageShows() =>
        Modules.containHighScore is { ActiveInHierarchy: true } || Modules.containOpenBox is { ActiveInHierarchy: true }
        || Modules.containAchievement is { ActiveInHierarchy: true };

    // The normal scene the run was in: on the bonus road, the scene it will return to.
    private int SceneIndex() => terrain is null ? 0 : terrain.oldIndexScenesNow >= 0 ? terrain.oldIndexScenesNow : terrain.indexScenesNow;

    private SceneObject? SetFor(int scene) => scene >= 0 && scene < sets.Count && sets[scene] is { } set ? set : sets.Count > 0 ? sets[0] : null;

    // The camera's heading alone: the set stands level whatever the camera's pitch.
    private static Quaternion Upright(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
