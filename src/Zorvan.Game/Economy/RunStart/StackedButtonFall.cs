using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Economy.RunStart;

/// <summary>
/// A run-start button stacked in its container: once pushed it falls under gravity, in canvas units, until it
/// rests on the container's floor (local y 0), where the lowest button stands.
/// </summary>
public sealed class StackedButtonFall : Component
{
    /// <summary>Canvas units per second squared, and the speed the push starts it with.</summary>
    public float gravity = 4000f, pushSpeed = 200f;

    private float speed;
    private bool falling;

    public bool IsFalling => falling;

    /// <summary>Stops a fall where the button is, for a button placed again.</summary>
    public void Settle()
    {
        falling = false;
        speed = 0f;
    }

    public void Push()
    {
        falling = true;
        speed = Math.Max(speed, pushSpeed);
    }

    protected override void FixedUpdate()
    {
        if (!falling)
            return;
        speed += gravity * Time.DeltaTime;
        var position = Transform.LocalPosition;
        var y = position.Y - speed * Time.DeltaTime;
        if (y <= 0f)
        {
            y = 0f;
            falling = false;
            speed = 0f;
        }
        Transform.LocalPosition = new Vector3(position.X, y, position.Z);
    }
}
