/*
 * Supplies the preference store and device services a GamePlatform is built from, so a benchmark
 * can start the game with the same inputs each time. Each call to Create makes both anew, so
 * nothing saved by one game reaches the next. Strings and integers are kept in separate
 * dictionaries, which HasKey and the delete methods treat as one key space.
 */
using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;

namespace Zorvan.Bench.Runner;

/// <summary>Saved data in memory and a fixed device and clock: a headless game that touches nothing on disk.</summary>
internal static class BenchPlatform
{
    public static GamePlatform Create() => new(new Preferences(), new Device());

    private sealed class Preferences : IPreferenceStore
    {
        /// <summary>
        /// Neither setter touches the other map, so after SetString("a", "x") a GetInt("a") still
        /// returns its default.
        /// </summary>
        private readonly Dictionary<string, string> texts = [];
        private readonly Dictionary<string, int> numbers = [];
        public bool HasKey(string key) => texts.ContainsKey(key) || numbers.ContainsKey(key);
        public string GetString(string key, string defaultValue = "") => texts.GetValueOrDefault(key, defaultValue);
        public void SetString(string key, string value) => texts[key] = value;
        public int GetInt(string key, int defaultValue = 0) => numbers.GetValueOrDefault(key, defaultValue);
        public void SetInt(string key, int value) => numbers[key] = value;
        public void DeleteKey(string key) { texts.Remove(key); numbers.Remove(key); }
        public void DeleteAll() { texts.Clear(); numbers.Clear(); }
        public void Flush() { }
    }

    private sealed class Device : IDeviceServices
    {
        public string DeviceId => "bench-device";
        public string PlayerCredential => "bench-device-credential-0123456789abcdef";
        public string SystemLanguage => "English";
        /// <summary>
        /// Each read gives the same noon, so an interval measured between two reads is zero.
        /// </summary>
        public DateTime Now => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        /// <summary>
        /// The settable properties only hold what was last written, so the game reads its own value
        /// back.
        /// </summary>
        public int TargetFrameRate { get; set; } = -1;
        public int VSyncCount { get; set; } = 1;
        public ScreenSleep ScreenSleep { get; set; }
        public bool QuitRequested => false;
        public void OpenUrl(string url) { }
        public void Quit() { }
    }
}
