using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;

namespace Zorvan.Game.Flow;

/// <summary>The platform services a host (window, headless runner, test) hands to the game.</summary>
public sealed record GamePlatform(IPreferenceStore Preferences, IDeviceServices Device);
