using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Replays;

/// <summary>
/// One thing that came into a run from outside its simulation, with the frame it came in (0 is the frame the menu
/// before the run was laid out in). Which fields count depends on <see cref="Kind"/>: <see cref="Input"/> for input; <see cref="Step"/> and
/// <see cref="Code"/> (1 with the play sound) for play; <see cref="Code"/> (a <see cref="HeroCommand"/>) and
/// <see cref="Flag"/> (the command's "check more move") for command; <see cref="Text"/> (the button's path) and <see cref="Step"/> for click;
/// <see cref="Answer"/> and <see cref="Flag"/> (its request was made before the menu's reset) for answer; <see cref="Flag"/> (paused) for applicationPause; <see cref="Flag"/> (watched to the end) and <see cref="Step"/> for reward. A value, so that recording
/// the input of a frame allocates nothing.
/// </summary>
public readonly record struct RunEvent(int Frame, RunEventKind Kind)
{
    public FrameStep Step { get; init; } = FrameStep.Input;
    public int Code { get; init; }
    public bool Flag { get; init; }
    public string Text { get; init; } = "";
    public InputSnapshot Input { get; init; }
    public RecordedAnswer? Answer { get; init; }
}
