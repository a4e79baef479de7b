using Zorvan.Engine.Device;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// Runs once, when the loading stage wakes and before anything reads a saved value: leaves the screen's sleep to the
/// system, counts the app start, stamps the first start for the free-reward cool-downs, and loads every saved value
/// (which also picks the interface language).
/// </summary>
public sealed class LoadDataGame : Component
{
    /// <summary>The app-start counter never goes above this, so it cannot overflow.</summary>
    public const int maxUseGame = 1000;
    public const string keyTotalUseGame = "SaveTotalUseGame";

    /// <summary>Object carrying the in-run opponent loader.</summary>
    public SceneObject? listResources;

    protected override void Awake()
    {
        Modules.deviceServices?.ScreenSleep = ScreenSleep.SystemSetting;
        Time.TimeScale = 1f;
        CountAppStart();
        Modules.LoadDataSave();
        Modules.listResources = listResources;
    }

    private static void CountAppStart()
    {
        if (Modules.preferenceStore is not { } store)
            return;
        Modules.totalUseGame = store.GetInt(keyTotalUseGame, 0);
        if (Modules.totalUseGame == 0)
        {
            Modules.SaveNewDateTime("GetSkis");
            Modules.SaveNewDateTime("GetKey");
        }
        Modules.totalUseGame = Math.Min(Modules.totalUseGame + 1, maxUseGame);
        store.SetInt(keyTotalUseGame, Modules.totalUseGame);
        store.Flush();
    }
}
