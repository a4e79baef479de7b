using System.Diagnostics;

namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// The small detached process that waits for a reminder's time while the game is closed: the game's own program
/// started with <see cref="Option"/>. Only a process whose command line is that helper's for this profile is ever
/// stopped, so a recycled process id never stops anything else.
/// </summary>
internal sealed class ReminderHelperProcess(IReadOnlyList<string> program, string? busAddress, Action<string> report)
{
    public const string Option = "--deliver-reminders";

    /// <summary>This program, as the running process was started (an app host, or "dotnet" and the program's file).</summary>
    public static IReadOnlyList<string> ThisProgram()
    {
        var host = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, typeof(ReminderHelperProcess).Assembly.Location] : [host];
    }

    /// <summary>Starts a helper for the schedule in <paramref name="profileFolder"/>; its process id, or 0 when it could not start.</summary>
    public int Start(string profileFolder)
    {
        var start = new ProcessStartInfo(program[0]) { UseShellExecute = false };
        foreach (var word in program.Skip(1))
            start.ArgumentList.Add(word);
        start.ArgumentList.Add(Option);
        start.ArgumentList.Add(profileFolder);
        if (busAddress is not null)
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = busAddress;
        try
        {
            using var process = Process.Start(start);
            return process?.Id ?? 0;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"reminders: the delivery helper could not start ({error.Message}); the reminder waits for the next start");
            return 0;
        }
    }

    /// <summary>Stops the helper <paramref name="processId"/> if it is still this profile's helper.</summary>
    public static void Stop(int processId, string profileFolder)
    {
        if (processId <= 0 || !IsHelper(processId, profileFolder))
            return;
        try
        {
            using var process = Process.GetProcessById(processId);
            process.Kill();
            process.WaitForExit(TimeSpan.FromSeconds(5));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Gone already.
        }
    }

    private static bool IsHelper(int processId, string profileFolder)
    {
        try
        {
            var words = File.ReadAllText($"/proc/{processId}/cmdline").Split('\0');
            var at = Array.IndexOf(words, Option);
            return at >= 0 && at + 1 < words.Length && words[at + 1] == profileFolder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
