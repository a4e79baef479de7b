/*
 * Runs the whole game under the autopilot and checks that its frame hooks run in the order
 * declared by GameFrameOrder.Table. HookLog observes the scene's calls and notes, per frame, the
 * system name of each hook as it finishes. The game ticks until one frame has run every declared
 * system, and then all logged frames are compared with the declared order.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.Social;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Flow;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Flow.Startup;

[Collection(RegistryCollection.Name)]
public sealed class GameFrameOrderTests
{
    /// <summary>Writes down, frame by frame, the system of every hook the loop runs.</summary>
    private sealed class HookLog(Scene scene) : IFrameCallObserver
    {
        /// <summary>
        /// Keyed by the scene's frame count; each list keeps the order in which the hooks ran.
        /// </summary>
        public Dictionary<long, List<string>> Frames { get; } = [];

        public void Entering() { }

        public void Left(FrameCall call, object site)
        {
            if (call != FrameCall.Hook)
                return;
            // The observer gets only the delegate that ran, so its system is found by comparing it
            // with the hooks of every phase. A hook without a system is logged under a name that
            // no declared system matches, which makes the order check fail and shows its method.
            var hook = Enum.GetValues<FramePhase>().SelectMany(scene.HooksOf).FirstOrDefault(hook => hook.Run.Equals(site));
            var frame = scene.Time.FrameCount;
            if (!Frames.TryGetValue(frame, out var systems))
                Frames[frame] = systems = [];
            systems.Add(hook.System?.Name ?? $"undeclared hook {((Delegate)site).Method.Name}");
        }
    }

    [Fact]
    public void In_the_shipped_game_every_hook_belongs_to_a_declared_system_and_runs_in_the_declared_order()
    {
        var profile = Directory.CreateTempSubdirectory("frame-order-");
        try
        {
            using var social = new OAuthSocialKit(new SocialTokenFile(profile.FullName), static _ => { }, static _ => { });
            using var game = new StartedGame(rooms: new StandInRoomsKit(), social: social);
            using var pilot = AutopilotDriver.Attach(game.Scene);
            var log = new HookLog(game.Scene);
            game.Scene.CallObserver = log;
            string[] declared = [.. Enum.GetValues<FramePhase>().SelectMany(GameFrameOrder.Table.SystemsOf).Select(system => system.Name)];

            // The web client joins once the game first asks something of the network (at the latest, the run's score).
            game.RunUntil(() => log.Frames.Values.Any(systems => declared.All(systems.Contains)), "a frame that runs every system", limit: 3600);

            // Intersect keeps the declared order and drops duplicates, so a frame may skip systems
            // but not swap, repeat or invent them. With A, B, C declared, a frame of A, C passes,
            // while C, A is compared with A, C and fails.
            Assert.All(log.Frames, frame => Assert.Equal(declared.Intersect(frame.Value), frame.Value));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}
