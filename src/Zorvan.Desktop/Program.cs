using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Hosting;

var parsed = OptionParser.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"Zorvan: {parsed.Error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(OptionParser.Help);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(OptionParser.Help);
    return 0;
}
return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
