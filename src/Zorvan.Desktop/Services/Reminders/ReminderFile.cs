using System.Text.Json;

namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// The profile's reminder schedule, "reminders.json": read by the game and its delivery helper, replaced atomically
/// so a reader never sees half a file. A file that cannot be read counts as an empty schedule.
/// </summary>
internal sealed class ReminderFile(string profileFolder)
{
    public const string FileName = "reminders.json";
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    public string Path { get; } = System.IO.Path.Combine(profileFolder, FileName);

    public List<ScheduledReminder> Read()
    {
        try
        {
            return File.Exists(Path) ? JsonSerializer.Deserialize<List<ScheduledReminder>>(File.ReadAllText(Path), json) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public void Write(IReadOnlyList<ScheduledReminder> reminders)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var temporary = Path + ".new";
        File.WriteAllText(temporary, JsonSerializer.Serialize(reminders, json));
        File.Move(temporary, Path, overwrite: true);
    }
}
