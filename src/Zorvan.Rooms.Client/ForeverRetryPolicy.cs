using Microsoft.AspNetCore.SignalR.Client;

namespace Zorvan.Rooms.Client;

/// <summary>Keeps reconnecting: the given pauses, then the last one again and again.</summary>
internal sealed class ForeverRetryPolicy(IReadOnlyList<TimeSpan> delays) : IRetryPolicy
{
    public TimeSpan? NextRetryDelay(RetryContext retryContext) =>
        delays.Count == 0 ? TimeSpan.FromSeconds(1) : delays[(int)Math.Min(retryContext.PreviousRetryCount, delays.Count - 1)];
}
