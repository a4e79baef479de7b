namespace Zorvan.Bench.Autopilot;

/// <summary>The game thread's allocations by the code the frame loop called; its own bookkeeping is kept out of every figure.</summary>
internal sealed class CallSiteAllocations : CallSiteMeter
{
    protected override long Read() => GC.GetAllocatedBytesForCurrentThread();

    protected override bool KeepsOwnCostOut => true;
}
