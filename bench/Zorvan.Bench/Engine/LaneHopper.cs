using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Engine;

/// <summary>Sets the runner's x by script each frame, swinging between two lanes as lane changes do.</summary>
internal sealed class LaneHopper : Component
{
    private int frame;

    protected override void Update()
    {
        frame++;
        var phase = frame % 240;
        var x = phase < 120 ? 0f : MathF.Min(1f, (phase - 120) / 20f) * 0.4f;
        var position = Transform.Position;
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }
}
