using System.Numerics;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Online.Missions;

/// <summary>The shipped game's reward panel in a run: it shows what was paid, sounds the bonus text and goes again.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RewardPanelInTheGameTests
{
    [Fact]
    public void A_reward_shows_its_panel_with_the_bonus_text_sound()
    {
        using var game = new StartedGame(onlyChunk: "A00");
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        var panel = Modules.panelBonus!;
        Assert.False(panel.ActiveSelf);

        Modules.BonusMissionsChallenge(Modules.rewardKeys, "", 2, Vector3.Zero);
        game.Frames(1);

        Assert.True(panel.ActiveSelf);
        Assert.Contains(Modules.audioSource, player => player.IsPlaying && player.Clip == Modules.audioBonusText);
        game.RunUntil(() => !panel.ActiveSelf, "the panel going");
    }
}
