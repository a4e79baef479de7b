using System.Diagnostics;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The game thread's time by the code the frame loop called, in stopwatch ticks. What the loop does outside such calls
/// (the physics solver, the loop itself) is the frame's time less <see cref="CallSiteMeter.Outermost"/>.
/// </summary>
internal sealed class CallSiteTimes : CallSiteMeter
{
    protected override long Read() => Stopwatch.GetTimestamp();

    // The clock moves during every piece of bookkeeping: moving the open calls each time would cost more than it saves.
    protected override bool KeepsOwnCostOut => false;
}
