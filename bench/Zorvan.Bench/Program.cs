/*
 * Finds the concrete IBenchmark types of this assembly by reflection, creates them through their
 * parameterless constructors and runs the one named by the first argument, or all in name order.
 */
using System.Reflection;
using Zorvan.Bench;

var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "--list" or "--help")
{
    Console.WriteLine("usage: Zorvan.Bench <name> [args...] | all");
    foreach (var b in benchmarks)
        Console.WriteLine($"  {b.Name,-24} {b.Description}");
    return 0;
}

var chosen = args[0] == "all" ? benchmarks : benchmarks.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark '{args[0]}'; --list shows them");
    return 2;
}
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}: {b.Description}");
    // Only the name is dropped, so with "all" each benchmark receives the same remaining
    // arguments.
    await b.RunAsync(args.Skip(1).ToArray());
}
return 0;
