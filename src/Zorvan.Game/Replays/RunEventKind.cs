namespace Zorvan.Game.Replays;

/// <summary>What a recorded event gives the run.</summary>
public enum RunEventKind : byte
{
    /// <summary>The devices' state from this frame on (window size, pointer, keys, gamepad).</summary>
    input = 0,
    /// <summary>The run starts: the main page's play, at the step of the frame it came in.</summary>
    play = 1,
    /// <summary>A hero command given by code (the autopilot), in the input step.</summary>
    command = 2,
    /// <summary>A button clicked by code (the autopilot), in the input step.</summary>
    click = 3,
    /// <summary>A web request's outcome, applied in the input step.</summary>
    answer = 4,
    /// <summary>The application paused or resumed (focus lost or back), before the frame.</summary>
    applicationPause = 5,
    /// <summary>A rewarded video's outcome reached the game (watched to the end or not), at the step it came.</summary>
    reward = 6,
}
