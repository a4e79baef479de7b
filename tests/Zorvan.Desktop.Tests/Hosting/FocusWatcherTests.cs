/*
 * Feeds focus readings to a FocusWatcher and records which pause messages reach a component in its
 * scene.
 */
using Zorvan.Desktop.Hosting;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Tests.Hosting;

public class FocusWatcherTests
{
    private sealed class PauseRecorder : Component
    {
        public readonly List<bool> Received = [];

        protected override void OnApplicationPause(bool paused) => Received.Add(paused);
    }

    [Fact]
    public void Losing_and_regaining_the_focus_reach_the_game_once_each_as_pause_and_resume()
    {
        var scene = new Scene();
        var recorder = new SceneObject("Page", scene: scene).AddComponent<PauseRecorder>();
        var watcher = new FocusWatcher(scene);

        foreach (var focused in new[] { true, true, false, false, false, true, true, false })
            watcher.Observe(focused);

        // The two opening true readings send nothing. After that only changes count: false pauses,
        // true resumes and the last false pauses again, so eight readings give three messages.
        Assert.Equal([true, false, true], recorder.Received);
    }
}
