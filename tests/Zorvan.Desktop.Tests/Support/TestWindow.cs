using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Support;

/// <summary>
/// One 480 × 800 window for every window test of the process, opened on first use and kept until the process ends,
/// with its own thread that owns the GL context. Opening and closing a window per test crashed the test process now
/// and then inside the GL set-up of a new window when the machine was busy; one window opened once does not.
/// </summary>
internal static class TestWindow
{
    /// <summary>Longer than any window test draws; a test still waiting then has hung the window's thread.</summary>
    private static readonly TimeSpan bodyLimit = TimeSpan.FromMinutes(2);

    private static readonly BlockingCollection<Action> work = [];
    private static readonly Lazy<Thread> owner = new(Start);

    /// <summary>Runs <paramref name="body"/> on the window's thread with the window open; its failure is rethrown here.</summary>
    public static void Use(Action body)
    {
        // Without a display the window would not open (the process would crash); in CI that is a failure, not a skip.
        NeededService.RequireDisplay();
        _ = owner.Value;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                body();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(bodyLimit))
            throw new TimeoutException($"the window's work did not finish within {bodyLimit.TotalSeconds} s");
        failure?.Throw();
    }

    private static Thread Start()
    {
        var thread = new Thread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan window tests");
            foreach (var item in work.GetConsumingEnumerable())
                item();
        })
        { IsBackground = true, Name = "Test window" };
        thread.Start();
        return thread;
    }
}
