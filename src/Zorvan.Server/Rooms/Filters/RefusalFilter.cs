using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Logging;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// Turns a refusal into a hub error, so the caller is told the reason (other errors stay generic), and logs
/// what went wrong in a way one client cannot turn into a flood: refusals through the refusal log (each method
/// once per connection), other failures through the failure log (one line per cause per interval). Neither
/// carries a stack trace or what the client sent.
/// </summary>
public sealed class RefusalFilter(RefusalLog refusals, FailureLog failures) : IHubFilter
{
    public const string Service = "rooms";

    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        try
        {
            return await next(invocationContext);
        }
        catch (RoomRefusal refusal)
        {
            refusals.Refused(Service, invocationContext.Context.ConnectionId, $"{invocationContext.HubMethodName} refused");
            throw new HubException(refusal.Message);
        }
        catch (Exception error) when (error is not HubException)
        {
            failures.Failed($"room hub {invocationContext.HubMethodName}", error);
            throw;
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
            refusals.Refused(Service, context.Context.ConnectionId, "connection refused");
            throw new HubException(refusal.Message);
        }
        catch (Exception error) when (error is not HubException)
        {
            failures.Failed("room hub connect", error);
            throw;
        }
    }

    public async Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        try
        {
            await next(context, exception);
        }
        catch (Exception error)
        {
            // The connection is gone either way; what is left of its room is cleared by the node sweep or expiry.
            failures.Failed("room hub disconnect", error);
        }
    }
}
