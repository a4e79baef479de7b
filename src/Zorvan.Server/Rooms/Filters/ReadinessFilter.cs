using System.Reflection;
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Health;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// No new race starts on a node whose store, Redis or disk is failing: its outcome could not be kept. Races
/// already under way go on.
/// </summary>
public sealed class ReadinessFilter(Readiness readiness) : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        if (!readiness.IsReady && invocationContext.HubMethod.IsDefined(typeof(NewRaceAttribute)))
            throw new RoomRefusal("The service cannot start new races just now; try again in a moment.");
        return next(invocationContext);
    }
}
