using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>Turns a refusal into a hub error, so the caller is told the reason (other errors stay generic).</summary>
public sealed class RefusalFilter : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        try
        {
            return await next(invocationContext);
        }
        catch (RoomRefusal refusal)
        {
            throw new HubException(refusal.Message);
        }
    }

    public async Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        try
        {
            await next(context);
        }
        catch (RoomRefusal refusal)
        {
            throw new HubException(refusal.Message);
        }
    }
}
