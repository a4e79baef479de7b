using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Steers the runner while a run plays: reads the lanes ahead each frame, decides, and sends the command through
/// the same five commands a player's swipes and double taps send. In the first-run tutorial it also gives each
/// move the guide asks for, when the track leaves room for it.
/// </summary>
public sealed class RunPilot(IHeroCommands commands)
{
    /// <summary>Seconds before the same command is sent again (a held swipe is one command).</summary>
    private const float repeatSeconds = 0.15f;
    /// <summary>Seconds between two tutorial moves, so each step's text shows before the next.</summary>
    private const float guideSeconds = 0.8f;
    private const string headStartButton = Modules.headStartButton;

    private readonly TrackLookAhead ahead = new();
    private PilotCommand lastCommand;
    private float sinceCommand = float.PositiveInfinity;
    private float sinceGuideMove;

    public TrackLookAhead Ahead => ahead;

    /// <summary>
    /// Called once per frame of play with the frame's seconds and the world units per second at which the track
    /// comes at the runner.
    /// </summary>
    public void Step(HeroController hero, float seconds, float trackSpeed)
    {
        sinceCommand += seconds;
        sinceGuideMove += seconds;
        ahead.Read(hero, trackSpeed);
        var guide = Modules.gameGuide == "YES";
        var situation = new PilotSituation(hero.numberLaneNew, hero.doneJumpHero, hero.isDown, !hero.doneMoveLeftRight,
            canRideBoard: !guide && !Modules.useSkis && Modules.totalSkis > 0);
        var command = PilotDecision.Decide(situation, ahead);
        if (command == PilotCommand.none && guide && sinceGuideMove >= guideSeconds)
        {
            command = GuideCommand();
            sinceGuideMove = 0f;
        }
        Send(command);
    }

    /// <summary>Forgets the last command, as at the start of a run.</summary>
    public void Reset()
    {
        lastCommand = PilotCommand.none;
        sinceCommand = float.PositiveInfinity;
        sinceGuideMove = 0f;
    }

    /// <summary>World units per second at which the track comes at the runner.</summary>
    public static float TrackSpeed() =>
        Modules.terrainController is { } track ? track.numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse : 0f;

    private static PilotCommand GuideCommand()
    {
        switch (Modules.stepGuide)
        {
            case 0: return PilotCommand.left;
            case 1: return PilotCommand.right;
            case 2: return PilotCommand.jump;
            case 3: return PilotCommand.roll;
            case 4: return PilotCommand.hoverboard;
            default:
                // The guide's last step asks for the head start's button.
                PressHeadStart();
                return PilotCommand.none;
        }
    }

    private static void PressHeadStart()
    {
        var buttons = Modules.containButtonBuy?.Children;
        if (buttons is null)
            return;
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].Name == headStartButton)
            {
                Press(buttons[i]);
                return;
            }
    }

    private static void Press(SceneObject owner)
    {
        if (owner.GetComponent<Button>() is { } button)
            button.Click();
    }

    private void Send(PilotCommand command)
    {
        if (command == PilotCommand.none || (command == lastCommand && sinceCommand < repeatSeconds))
            return;
        lastCommand = command;
        sinceCommand = 0f;
        switch (command)
        {
            case PilotCommand.left: commands.MoveLeft(true); break;
            case PilotCommand.right: commands.MoveRight(true); break;
            case PilotCommand.jump: commands.MoveUp(true); break;
            case PilotCommand.roll: commands.MoveDown(true); break;
            case PilotCommand.hoverboard: commands.UseSkis(); break;
        }
    }
}
