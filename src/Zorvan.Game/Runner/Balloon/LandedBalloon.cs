using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Balloon;

/// <summary>
/// The balloon a landing hero leaves behind on the track: it goes after a few seconds, or as soon as the chunk that
/// carries it is taken off, so a pooled chunk never brings it back. Gone, it is kept for the next ride. Its own timer,
/// unlike the hero's, survives a crash.
/// </summary>
public sealed class LandedBalloon : Component
{
    /// <summary>Seconds the balloon stays on the landing spot.</summary>
    public float secondsLeft = 3f;

    private readonly Action goAway;
    private bool landed;

    public LandedBalloon() => goAway = GoAway;

    /// <summary>The hero let go of the balloon where it stands now.</summary>
    public void Land()
    {
        landed = true;
        Invoke(goAway, secondsLeft);
    }

    protected override void OnDisable() => GoAway();

    private void GoAway()
    {
        if (!landed)
            return;
        landed = false;
        CancelInvoke(nameof(GoAway));
        Modules.PutBalloonAside(SceneObject);
    }
}
