using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;
using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.State.Save;

namespace Zorvan.EndToEnd.Tests.Sound;

/// <summary>
/// The game in its window, heard as a player hears it: its sound goes to a private PulseAudio daemon's null sink,
/// whose monitor is recorded while the autopilot plays. The autopilot reports the wall-clock moments of coins,
/// jumps and crashes, and the recording must sound at each of them and never reach full scale.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class GameSoundTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan playLimit = TimeSpan.FromSeconds(90);
    /// <summary>From a moment, how long its sound may take to reach the sink and how long it is listened for (s).</summary>
    private const double soundDelay = 0.05;
    private const double listenSeconds = 0.45;
    /// <summary>RMS (of 32,767) above which a stretch counts as sounding, and under which it counts as silent.</summary>
    private const double soundingRms = 150;
    private const double silentRms = 20;

    private readonly string dataHome = Directory.CreateTempSubdirectory("zorvan-sound-").FullName;

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    [SoundFact]
    public async Task Coins_jumps_and_the_crash_are_heard_and_music_with_effects_stays_under_full_scale()
    {
        using var pulse = await PrivatePulseAudio.StartAsync();

        // Effects alone (music switched off in the settings): each moment must sound, against a sink that is
        // silent between sounds, so what is heard is the effect and not a tune under it.
        SaveProfile("effects", music: false);
        var (effects, effectsStart, report) = await PlayAndRecord(pulse, "effects", ["--runs", "1", "--seconds", "40", "--dodge-seconds", "16"]);
        var moments = report.GetProperty("moments");
        Check(effects, effectsStart, moments, "coins", atLeast: 3);
        Check(effects, effectsStart, moments, "jumps", atLeast: 1);
        Check(effects, effectsStart, moments, "crashes", atLeast: 1);
        Assert.True(QuietestRms(effects) < silentRms, "the sink is never silent: the effects could not be told apart");
        var effectsPeak = Peak(effects);

        // Music and effects together, at the menu and into a run: sound all along, the loudest sample held under
        // full scale by the limiter.
        SaveProfile("music", music: true);
        var (mixed, _, _) = await PlayAndRecord(pulse, "music", ["--seconds", "8"]);
        var mixedPeak = Peak(mixed);
        // From a second after the first sound (the menu's music) to a second before the last (the game closing).
        var (first, last) = SoundingSpan(mixed);
        var playing = mixed[Math.Min(first + SinkRecording.Rate, last)..Math.Max(first + SinkRecording.Rate, last - SinkRecording.Rate)];
        var quietest = QuietestRms(playing);
        output.WriteLine($"effects alone: peak {effectsPeak} ({Dbfs(effectsPeak):0.0} dBFS); music and effects: peak {mixedPeak} " +
            $"({Dbfs(mixedPeak):0.0} dBFS), quietest half second over {playing.Length / (double)SinkRecording.Rate:0.0} s of play {quietest:0} RMS");
        Assert.True(playing.Length > SinkRecording.Rate * 3, $"only {playing.Length / (double)SinkRecording.Rate:0.0} s of the game were heard");
        Assert.True(quietest > silentRms, "the music stops");
        Assert.True(effectsPeak < short.MaxValue && mixedPeak < short.MaxValue, "a sample reached full scale");
    }

    private async Task<(short[] Samples, long FirstSampleUnixMs, JsonElement Report)> PlayAndRecord(PrivatePulseAudio pulse, string profile,
        string[] limits)
    {
        using var recording = SinkRecording.Start(pulse);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome };
        var isolated = new Dictionary<string, string?>();
        pulse.Isolate(isolated);
        foreach (var (name, value) in isolated)
            environment[name] = value!;
        using var game = RunningProcess.Start("Zorvan.Desktop.dll",
            ["--offline", "--autopilot", "--profile", profile, "--seed", "3", .. limits], environment);
        var exitCode = await game.ExitAsync(playLimit);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Errors}");
        // The last sounds drain from the device's buffers into the sink.
        await Task.Delay(400);
        var (samples, first) = recording.Stop();
        Assert.True(first > 0 && samples.Length > SinkRecording.Rate, $"parec recorded {samples.Length} samples");
        var line = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Last(l => l.StartsWith('{'));
        return (samples, first, JsonDocument.Parse(line).RootElement.Clone());
    }

    private void Check(short[] samples, long firstSampleUnixMs, JsonElement moments, string kind, int atLeast)
    {
        var times = moments.GetProperty(kind).EnumerateArray().Select(m => m.GetInt64()).ToArray();
        Assert.True(times.Length >= atLeast, $"the autopilot's run had {times.Length} {kind}, fewer than {atLeast}");
        var levels = times.Select(time =>
        {
            var from = (int)(((time - firstSampleUnixMs) / 1000.0 + soundDelay) * SinkRecording.Rate);
            return Rms(samples, from, (int)(listenSeconds * SinkRecording.Rate));
        }).ToArray();
        output.WriteLine($"{kind}: {times.Length} moments, RMS after each {string.Join(" ", levels.Select(l => l.ToString("0", CultureInfo.InvariantCulture)))}");
        for (var i = 0; i < levels.Length; i++)
            Assert.True(levels[i] > soundingRms, $"{kind} {i + 1} of {levels.Length} is not heard (RMS {levels[i]:0})");
    }

    // A profile a returning player would have: the tutorial done, no hoverboard to save a crash, music as asked.
    private void SaveProfile(string profile, bool music)
    {
        var folder = Path.Combine(dataHome, "Zorvan", profile);
        Directory.CreateDirectory(folder);
        var store = new FilePreferenceStore(folder);
        SaveLoadData.Use(store);
        SaveLoadData.UseDeviceKey(new ProfileDeviceServices(folder).DeviceId);
        SaveLoadData.SaveData(SaveKeys.gameGuide, "NO", true);
        SaveLoadData.SaveData(SaveKeys.skis, "0", true);
        SaveLoadData.SaveData(SaveKeys.volumeBackground, music ? "1" : "0", true);
        store.Flush();
    }

    private static double Rms(short[] samples, int from, int count)
    {
        from = Math.Clamp(from, 0, samples.Length);
        count = Math.Min(count, samples.Length - from);
        if (count <= 0)
            return 0;
        var sum = 0.0;
        for (var i = from; i < from + count; i++)
            sum += (double)samples[i] * samples[i];
        return Math.Sqrt(sum / count);
    }

    private static double QuietestRms(short[] samples)
    {
        var half = SinkRecording.Rate / 2;
        var quietest = double.MaxValue;
        for (var from = 0; from + half <= samples.Length; from += half / 2)
            quietest = Math.Min(quietest, Rms(samples, from, half));
        return quietest;
    }

    /// <summary>The first and the last sample that is clearly sound, not silence.</summary>
    private static (int First, int Last) SoundingSpan(short[] samples)
    {
        const int audible = 200;
        var first = Array.FindIndex(samples, s => Math.Abs((int)s) > audible);
        var last = Array.FindLastIndex(samples, s => Math.Abs((int)s) > audible);
        Assert.True(first >= 0, "nothing was heard");
        return (first, last);
    }

    private static int Peak(short[] samples)
    {
        var peak = 0;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    private static double Dbfs(int peak) => 20 * Math.Log10(Math.Max(peak, 1) / 32768.0);
}
