using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Tests.Save;

/// <summary>A game process as far as saved data goes: a fresh registry over a store and a device, started and restarted.</summary>
public sealed class GameStart : IDisposable
{
    public RecordingPreferenceStore Store { get; private set; } = new();
    public FakeDevice Device { get; } = new();

    /// <summary>Runs the start-up load over the current store.</summary>
    public void Start()
    {
        Modules.ResetToInitialValues();
        Modules.preferenceStore = Store;
        Modules.deviceServices = Device;
        Modules.LoadDataSave();
    }

    /// <summary>A new process on the same device: only what was flushed survives.</summary>
    public void Restart()
    {
        Store = Store.AfterRestart();
        Start();
    }

    /// <summary>Writes a verified entry as this device would, before the game starts.</summary>
    public void Saved(string key, string text)
    {
        SaveLoadData.Use(Store);
        SaveLoadData.UseDeviceKey(Device.DeviceId);
        SaveLoadData.SaveData(key, text, true);
    }

    public void Dispose()
    {
        Modules.ResetToInitialValues();
        SaveLoadData.UseDeviceKey(SaveStoreSettings.defaultCipherKey);
    }
}
