using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.PowerUps;

/// <summary>A floating gain figure: rises a little with an ease-out over its lifetime, then is put aside for the next.</summary>
public sealed class FloatingGain : Component
{
    /// <summary>Seconds before the figure goes.</summary>
    public float lifetime = 0.3f;
    /// <summary>Canvas units it rises over its lifetime.</summary>
    public float riseHeight = 30f;

    private float elapsed, startY;

    /// <summary>Starts the rise from where the figure stands, for <paramref name="seconds"/>.</summary>
    public void Show(float seconds)
    {
        lifetime = seconds;
        elapsed = 0f;
        startY = Transform.LocalPosition.Y;
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= lifetime)
        {
            Modules.PutGainAside(SceneObject);
            return;
        }
        var t = elapsed / lifetime;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = startY + riseHeight * (1f - (1f - t) * (1f - t)) };
    }
}
