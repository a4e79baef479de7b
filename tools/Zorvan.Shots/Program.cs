using System.Diagnostics;
using Zorvan.Shots;

// zorvan-shots list                      the groups and their shots
// zorvan-shots GROUP FOLDER [--seed S]   every shot of GROUP, each in a fresh game of its own, as FOLDER/NAME.png
// zorvan-shots GROUP FOLDER NAME ...     only the named shots
// Each shot runs in a child process (--one), since a game session owns the process's registry and window.
const string usage = "usage: Zorvan.Shots list | GROUP FOLDER [NAME ...] [--seed S] | --one GROUP NAME FILE SEED";

if (args is ["list"])
{
    foreach (var group in ShotCatalogue.Groups)
        Console.WriteLine($"{group.Name}: {string.Join(", ", group.Shots.Select(shot => shot.Name))}");
    return 0;
}
if (args is ["--one", var groupName, var shotName, var oneFile, var seedText] && int.TryParse(seedText, out var oneSeed))
{
    var shot = ShotCatalogue.Group(groupName)?.Shots.FirstOrDefault(s => s.Name == shotName);
    if (shot is null)
    {
        Console.Error.WriteLine($"no shot {groupName}/{shotName}");
        return 2;
    }
    return ShotWindow.Take(shot, oneFile, oneSeed);
}

var words = args.ToList();
var seed = 7;
var seedAt = words.IndexOf("--seed");
if (seedAt >= 0)
{
    if (seedAt + 1 >= words.Count || !int.TryParse(words[seedAt + 1], out seed))
    {
        Console.Error.WriteLine(usage);
        return 2;
    }
    words.RemoveRange(seedAt, 2);
}
if (words.Count < 2 || ShotCatalogue.Group(words[0]) is not { } chosen)
{
    Console.Error.WriteLine(usage);
    return 2;
}
var folder = Path.GetFullPath(words[1]);
var names = words.Skip(2).ToHashSet(StringComparer.Ordinal);
var failures = 0;
foreach (var shot in chosen.Shots.Where(s => names.Count == 0 || names.Contains(s.Name)))
{
    var file = Path.Combine(folder, shot.Name + ".png");
    var host = Environment.ProcessPath!;
    var child = new ProcessStartInfo(host) { UseShellExecute = false };
    // Started as "dotnet Zorvan.Shots.dll", the child needs the program's file too.
    if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        child.ArgumentList.Add(typeof(ShotWindow).Assembly.Location);
    foreach (var word in new[] { "--one", chosen.Name, shot.Name, file, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        child.ArgumentList.Add(word);
    using var process = Process.Start(child)!;
    process.WaitForExit();
    Console.WriteLine(process.ExitCode == 0 ? $"wrote {file}" : $"failed {shot.Name} ({process.ExitCode})");
    if (process.ExitCode != 0)
        failures++;
}
return failures == 0 ? 0 : 1;
