using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Pause;

/// <summary>
/// When the resume countdown ends, the track picks up from a crawl to its full pace, so an obstacle that was close
/// when the game paused still leaves the player time to react. A stumble or a power-up that sets the track's pace
/// itself ends the grace.
/// </summary>
public sealed class ResumeGrace : Component
{
    /// <summary>Track speed factor at the moment the run resumes.</summary>
    public float crawl = 0.2f;
    /// <summary>Seconds of game time back to the full pace.</summary>
    public float rampSeconds = 1.5f;

    private float left;
    private float written;

    public bool IsRunning => left > 0f;

    public void Begin()
    {
        // Only the normal pace is eased; a flight's faster pace or a stumble's halt stays as it is.
        if (Modules.speedAddMoreUse != 1f || Modules.statusGame != StatusGame.play)
            return;
        left = rampSeconds;
        Write(crawl);
    }

    protected override void Update()
    {
        if (left <= 0f || Time.DeltaTime == 0f)
            return;
        if (Modules.speedAddMoreUse != written || Modules.statusGame != StatusGame.play)
        {
            left = 0f;
            return;
        }
        left = MathF.Max(0f, left - Time.DeltaTime);
        Write(left == 0f ? 1f : 1f - (1f - crawl) * left / rampSeconds);
    }

    private void Write(float factor)
    {
        written = factor;
        Modules.speedAddMoreUse = factor;
    }
}
