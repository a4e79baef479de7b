using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Steers the runner while a run plays: reads the lanes ahead ten times a second, decides each frame, and sends
/// the command through the same five commands a player's swipes and double taps send. In the first-run tutorial it also gives each
/// move the guide asks for, when the track leaves room for it.
/// </summary>
public sealed class RunPilot(IHeroCommands commands)
{
    /// <summary>Seconds before the same command is sent again (a held swipe is one command).</summary>
    private const float repeatSeconds = 0.25f;
    /// <summary>Seconds between two tutorial moves, so each step's text shows before the next.</summary>
    private const float guideSeconds = 0.8f;
    /// <summary>
    /// Seconds between two readings of the track; in between, the last reading is aged. A look costs a query over
    /// every collider, and the track moves little in a tenth of a second.
    /// </summary>
    private const float readSeconds = 0.1f;
    private const string headStartButton = Modules.headStartButton;

    private readonly TrackLookAhead ahead = new();
    private PilotCommand lastCommand;
    private float sinceCommand = float.PositiveInfinity;
    private float sinceGuideMove;
    private float sinceRead = float.PositiveInfinity;
    private bool jumpReady;

    /// <summary>
    /// Called once per frame of play with the frame's seconds and the world units per second at which the track
    /// comes at the runner.
    /// </summary>
    public void Step(HeroController hero, float seconds, float trackSpeed)
    {
        sinceCommand += seconds;
        sinceGuideMove += seconds;
        sinceRead += seconds;
        if (sinceRead >= readSeconds - 1e-4f)
        {
            ahead.Read(hero, trackSpeed);
            sinceRead = 0f;
        }
        else
            ahead.Age(seconds);
        var guide = Modules.gameGuide;
        // A bounce back or a board's wall ride can leave the runner's lane number beyond the track's three lanes.
        var situation = new PilotSituation(Math.Clamp(hero.numberLaneNew, -1, 1), hero.doneJumpHero, hero.isDown, !hero.doneMoveLeftRight,
            canRideBoard: !guide && !Modules.useSkis && Modules.totalSkis > 0,
            canJump: hero.doneJumpHero && hero.doneBackHero && hero.CheckAniAllowJump(),
            height: hero.Transform.Position.Y - ahead.Ground,
            // A rise is scripted and holds the body still: the runner falls only once it is handed back to gravity.
            fallSpeed: hero.mesStartJump ? float.NaN : -(hero.SceneObject.GetComponent<Rigidbody>()?.Velocity.Y ?? 0f));
        var command = PilotDecision.Decide(situation, ahead);
        if (command == PilotCommand.none && guide && sinceGuideMove >= guideSeconds)
        {
            command = GuideCommand();
            sinceGuideMove = 0f;
        }
        jumpReady = situation.canJump;
        Send(command);
    }

    /// <summary>
    /// Called once per frame of play after the runner has stopped dodging. A slowing contact halts the track until the
    /// runner's next move, so the runner then jumps on, as a player would, and the run still ends at an obstacle.
    /// </summary>
    public void StepWithoutDodging(float seconds)
    {
        sinceCommand += seconds;
        if (Modules.speedAddMoreUse == 0f && Modules.statusGame == StatusGame.play)
            Send(PilotCommand.jump);
    }

    /// <summary>Forgets the last command, as at the start of a run.</summary>
    public void Reset()
    {
        lastCommand = PilotCommand.none;
        sinceCommand = float.PositiveInfinity;
        sinceGuideMove = 0f;
        sinceRead = float.PositiveInfinity;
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
        // Spaced so that a held swipe is one command; a jump again as soon as the runner is back on its feet, since
        // a contact can end a jump before the runner has left the ground.
        if (command == PilotCommand.none
            || (command == lastCommand && sinceCommand < repeatSeconds && !(command == PilotCommand.jump && jumpReady)))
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
