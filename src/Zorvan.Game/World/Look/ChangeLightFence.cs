using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Look;

/// <summary>A signal light that cycles red, green, yellow (when it has one), red, …, each for a freshly drawn time.</summary>
public sealed class ChangeLightFence : Component
{
    public Material? lightRed, lightGreen, lightYellow;
    /// <summary>Range of seconds each light lasts.</summary>
    public Vector2 timeChange = new(5f, 10f);
    public bool lightRedNow = true;
    /// <summary>
    /// Stays true through the red after yellow and is cleared on the turn to green, so it tells the
    /// current light only while lightRedNow is false.
    /// </summary>
    public bool lightYellowNow;
    public MeshRenderer? myMesh;

    // Made with the component, so a copy has its own when the track's pool is built, not when a chunk is first laid.
    private readonly Action changeLight;

    public ChangeLightFence() => changeLight = ChangeLight;

    protected override void Start()
    {
        lightRedNow = true;
        myMesh ??= SceneObject.GetComponent<MeshRenderer>();
        Show(lightRed);
        ScheduleChange();
    }

    private void ChangeLight()
    {
        // With a yellow material the flags (red, yellow) run true/false, false/false, false/true,
        // true/true, then false/false again.
        if (lightRedNow)
        {
            lightRedNow = false;
            lightYellowNow = false;
            Show(lightGreen);
        }
        else if (lightYellow is not null && !lightYellowNow)
        {
            lightYellowNow = true;
            Show(lightYellow);
        }
        else
        {
            lightRedNow = true;
            Show(lightRed);
        }
        ScheduleChange();
    }

    private void ScheduleChange() => Invoke(changeLight, Scene.EffectsRandom.Range(timeChange.X, timeChange.Y));

    /// <summary>
    /// A missing material leaves the previous one on the mesh, while the flags and timer still
    /// advance.
    /// </summary>
    private void Show(Material? light)
    {
        if (myMesh is not null && light is not null)
            myMesh.Material = light;
    }
}
