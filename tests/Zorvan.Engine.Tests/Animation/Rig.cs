/*
 * Builds the object tree whose names form the bone paths used by the clips, and exposes the leg
 * transforms so that tests can read a pose directly after ticking.
 */
using Zorvan.Engine.Scene;
using ClipPlayer = Zorvan.Engine.Animation.Animation;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Animation;

/// <summary>A small character: Body with Hips/LegL and Hips/LegR, an Animation on Body, a scene ticked by hand.</summary>
internal sealed class Rig
{
    public Rig()
    {
        Scene = new SceneWorld();
        Body = new SceneObject("Body", scene: Scene);
        var hips = new SceneObject("Hips", Body);
        LegL = new SceneObject("LegL", hips).Transform;
        LegR = new SceneObject("LegR", hips).Transform;
        Player = Body.AddComponent<ClipPlayer>();
    }

    public SceneWorld Scene { get; }
    public SceneObject Body { get; }
    public Transform LegL { get; }
    public Transform LegR { get; }
    public ClipPlayer Player { get; }

    /// <summary>
    /// Passes frames × seconds of time before the scene's time scale; an exception from a tick ends
    /// the loop and reaches the test.
    /// </summary>
    public void Run(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(seconds);
    }
}
