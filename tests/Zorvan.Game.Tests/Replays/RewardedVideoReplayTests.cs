using Zorvan.Engine.Ads;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Replays;

/// <summary>
/// A player without keys watches the menu's free-key video and then plays a run that pays a save-me: the replay,
/// which shows no video, gives the recorded outcome to the same request and reaches the same run with the same keys.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RewardedVideoReplayTests
{
    [Fact]
    public void A_run_after_a_watched_video_replays_with_its_reward_and_without_the_recorded_reward_the_key_is_missing()
    {
        var (recording, keysAfter) = RunAfterFreeKeyVideo();
        Assert.True(recording.Claimed!.SaveMes >= 1, $"the run was continued: {recording.Claimed}");
        Assert.Contains(recording.Events, e => e is { Kind: RunEventKind.reward, Flag: true });

        Assert.Equal((recording.Claimed, keysAfter), Replay(RunRecording.FromBytes(recording.ToBytes())));

        var unwatched = recording with { Events = [.. recording.Events.Where(e => e.Kind != RunEventKind.reward)] };
        Assert.Equal(keysAfter - 1, Replay(unwatched).Keys);
    }

    private static (RunOutcome? Outcome, int Keys) Replay(RunRecording recording)
    {
        using var player = RunPlayer.Start(recording);
        var outcome = player.RunToEnd();
        return (outcome, Modules.totalKey);
    }

    private static (RunRecording Recording, int KeysAfter) RunAfterFreeKeyVideo()
    {
        var ads = new FakeAdsKit { LoadAtOnce = true };
        using var game = RunReplayTests.ReturningPlayer(seed: 5, NoKeysFreeKeyDue, ads);
        var recordings = new List<(RunRecording, int)>();
        RunRecorder.Instance!.Recorded += finished => recordings.Add((finished, Modules.totalKey));
        var page = game.Page!;

        ClickInFrame(game, page.containUIMenu!, "KeyCounter");
        ClickInFrame(game, page.getKeysBox!, "ButViewAds");
        var video = Assert.Single(ads.OfFormat(AdvertFormat.RewardedVideo));
        Assert.True(video.IsShowing, "the video plays");
        video.WatchToEnd();
        game.Frames(1);
        Assert.Equal(1, Modules.totalKey);
        ClickInFrame(game, page.getKeysBox!, "ButClose");

        using var driver = AutopilotDriver.Attach(game.Scene, runLimit: 1, dodgeSeconds: 4);
        game.RunUntil(() => recordings.Count == 1, "the recorded run", limit: 60 * 60 * 10);
        return recordings[0];
    }

    // No key left, and the free key's cooldown over by the next start.
    private static void NoKeysFreeKeyDue(FakeDevice device)
    {
        Modules.totalKey = 0;
        Modules.SaveKey();
        Modules.SaveNewDateTime(SaveKeys.dateFreeKey);
        device.Now += TimeSpan.FromMinutes(1);
    }

    // Clicked at the start of a frame, where the autopilot clicks, so that the recording gives it at the same point.
    private static void ClickInFrame(StartedGame game, SceneObject root, string name)
    {
        var button = root.FindDeep(name)!.GetComponent<Button>()!;
        game.Scene.Post(button.Click);
        game.Frames(30);
    }
}
