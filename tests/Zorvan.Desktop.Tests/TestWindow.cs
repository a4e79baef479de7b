using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Zorvan.Desktop.Rendering;

namespace Zorvan.Desktop.Tests;

/// <summary>
/// One 480 × 800 window for every window test of the process, opened on first use and kept until the process ends,
/// with its own thread that owns the GL context. Opening and closing a window per test crashed the test process now
/// and then inside the GL set-up of a new window when the machine was busy; one window opened once does not.
/// </summary>
internal static class TestWindow
{
    private static readonly BlockingCollection<Action> work = [];
    private static readonly Lazy<Thread> owner = new(Start);

    /// <summary>Runs <paramref name="body"/> on the window's thread with the window open; its failure is rethrown here.</summary>
    public static void Use(Action body)
    {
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
        done.Wait();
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
