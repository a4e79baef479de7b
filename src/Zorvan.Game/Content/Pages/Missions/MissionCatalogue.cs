using Zorvan.Engine.UI;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State;

namespace Zorvan.Game.Content.Pages.Missions;

/// <summary>
/// The mission item kinds and the challenge letters. A mission record names its item by the pickup's item number,
/// which indexes the mission list, so the list has one entry per item number up to the balloon; the letters are A to Z.
/// </summary>
public static class MissionCatalogue
{
    /// <summary>Icon of each mission item number, coin (0) to balloon (12).</summary>
    private static readonly string[] itemIcons =
    [
        "coin", "key", "sneaker", "magnet", "jetpack", "trampoline", "multiplier", "hoverboard", "scoreBooster", "headStart",
        "mysteryBox", "hoverbike", "balloon",
    ];

    public static void Fill(ListResourcesGame resources)
    {
        var scene = resources.Scene;
        var holder = resources.SceneObject;
        // The token on the track is the same trophy for every kind; the icon says which kind counts.
        var trophy = TokenModels.MissionItem(scene, holder);
        for (var i = 0; i < itemIcons.Length; i++)
            resources.listMissions.Add(new ListMissionsClass { icon = Sprite.Icon(itemIcons[i]), model = trophy });
        for (var letter = 'A'; letter <= 'Z'; letter++)
            resources.listChallenge.Add(new ListChallengeClass { value = letter.ToString(), model = TokenModels.Letter(scene, letter, holder) });
    }
}
