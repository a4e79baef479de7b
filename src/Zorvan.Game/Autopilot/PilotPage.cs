namespace Zorvan.Game.Autopilot;

/// <summary>Where the player is, as the autopilot tells it from what is on screen.</summary>
public enum PilotPage
{
    /// <summary>Loading, a dialog of the menu, a flight between scenes: nothing to do but wait.</summary>
    other = 0,
    menu,
    /// <summary>The intro between the tap and the run.</summary>
    intro,
    play,
    saveMeOffer,
    notEnoughKeys,
    firstRunBonus,
    highScore,
    mysteryBox,
    results,
    /// <summary>The online lobby, opened from the menu.</summary>
    lobby,
    /// <summary>The result dialog after an online race.</summary>
    onlineResult,
}
