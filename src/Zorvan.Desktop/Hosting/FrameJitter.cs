namespace Zorvan.Desktop.Hosting;

/// <summary>With --jitter-frames MS: each window frame waits a random 0 to MS milliseconds more, so frame times vary.</summary>
internal sealed class FrameJitter(int milliseconds)
{
    // Not the game's random source: the waits are the machine's, and the game only sees the frame times they make.
    private readonly Random random = new();

    public static FrameJitter? For(int? milliseconds) => milliseconds is { } ms ? new FrameJitter(ms) : null;

    public void Wait() => Thread.Sleep(random.Next(milliseconds + 1));
}
