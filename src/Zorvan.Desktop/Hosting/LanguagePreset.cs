using Zorvan.Game.Flow;
using Zorvan.Game.State.Save;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Saves a language as the player's choice before the game loads its data, the way the language list saves it,
/// and marks the first-start choice by system language as done so it does not override it.
/// </summary>
internal static class LanguagePreset
{
    public static void Apply(GamePlatform platform, string code)
    {
        SaveLoadData.Use(platform.Preferences);
        // The saved values carry a check copy keyed to the device, as the game writes them.
        SaveLoadData.UseDeviceKey(platform.Device.DeviceId);
        SaveLoadData.SaveData(SaveKeys.setLanguage, code, true);
        SaveLoadData.SaveData(SaveKeys.checkLanguage, "0", true);
    }
}
