using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Replay;
using Zorvan.Desktop.Services.Reminders;

// The game's own reminder helper, started detached by the game: it waits for the reminder's time and shows it.
if (args is [ReminderHelperProcess.Option, var profileFolder])
    return ReminderHelper.Run(profileFolder, FreedesktopNotifier.SessionBus, line => Console.Error.WriteLine(line));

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
try
{
    return (options.ReplayPath, options.Headless) switch
    {
        ({ } replay, true) => HeadlessReplay.Run(replay, Console.Out),
        ({ } replay, false) => ReplayWindow.Run(options, replay),
        (null, true) => HeadlessHost.Run(options),
        _ => WindowHost.Run(options),
    };
}
catch (Exception error) when (ContentError(error) is { } content)
{
    // Broken content files are the author's to fix: their message names the file and the entry; a trace adds nothing.
    Console.Error.WriteLine($"Zorvan cannot start: {content.Message}");
    return 1;
}
catch (Exception error)
{
    // Outside the frame loop (start-up, the end): the run is over, so the trace goes out and the exit code says so.
    Console.Error.WriteLine($"Zorvan stopped: {error}");
    return 1;
}

// Looks through wrappers recursively, so bad content read in a static initializer is still found;
// an aggregate qualifies only with exactly one inner exception. Null makes the filter fail,
// leaving the exception unhandled.
static InvalidDataException? ContentError(Exception error) => error switch
{
    InvalidDataException content => content,
    AggregateException { InnerExceptions: [var inner] } => ContentError(inner),
    { InnerException: { } inner } when error is TypeInitializationException or System.Reflection.TargetInvocationException => ContentError(inner),
    _ => null,
};
