using System.Collections;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

/// <summary>
/// A fresh registry, save store and device, and a scene whose frames are 0.1 s long, to run score-service routines
/// in. With no transport given the requests go over the real network.
/// </summary>
public sealed class ScoreServiceHarness : IDisposable
{
    private sealed class Owner : Component
    {
    }

    private const float frameSeconds = 0.1f;
    private readonly Owner owner;

    public ScoreServiceHarness(IWebTransport? transport = null)
    {
        Modules.ResetToInitialValues();
        Modules.onlineServicesReady = true;
        Modules.preferenceStore = Store;
        Modules.deviceServices = Device;
        SaveLoadData.Use(Store);
        SaveLoadData.UseDeviceKey(Device.DeviceId);
        Scene = new Scene();
        Web = transport is null ? WebClient.For(Scene) : WebClient.Install(Scene, transport);
        owner = new SceneObject("owner", scene: Scene).AddComponent<Owner>();
    }

    public Scene Scene { get; }
    public WebClient Web { get; }
    public RecordingPreferenceStore Store { get; } = new();
    public FakeDevice Device { get; } = new();

    public void SaveCountry(string code) => SaveLoadData.SaveData(SaveKeys.codeCountry, code, true);

    public Routine Start(IEnumerator routine) => owner.StartRoutine(routine);

    /// <summary>
    /// Ticks until <paramref name="routine"/> ends, letting every transfer end before each frame so that the
    /// network's speed never decides the outcome. A hanging transport is ticked through without that wait.
    /// </summary>
    public async Task RunAsync(Routine routine, bool waitForTransfers = true)
    {
        for (var frame = 0; !routine.IsDone; frame++)
        {
            Assert.True(frame < 10_000, "the routine never ended");
            if (waitForTransfers)
                await Web.WhenTransfersEnded();
            Scene.Tick(frameSeconds);
        }
    }

    public Task RunAsync(IEnumerator routine, bool waitForTransfers = true) => RunAsync(Start(routine), waitForTransfers);

    public void Dispose()
    {
        Modules.ResetToInitialValues();
        SaveLoadData.UseDeviceKey(SaveStoreSettings.defaultCipherKey);
    }
}
