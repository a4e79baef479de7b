/*
 * Pairs each hub method parameter with the value received for it and checks them in order before
 * calling next. The first violation throws a RoomRefusal, so the hub method does not run. Limits
 * come from RoomSettings, while ValidNameAttribute on a parameter marks it as a name and says
 * whether it may be null.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Filters;

/// <summary>
/// Checks every argument before a hub method sees it: names by the name rules, byte payloads and call
/// arguments by size and count. A missing argument is refused too.
/// </summary>
public sealed class ArgumentLimitsFilter(RoomSettings settings) : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var parameters = invocationContext.HubMethod.GetParameters();
        for (var i = 0; i < parameters.Length; i++)
            Check(parameters[i], invocationContext.HubMethodArguments[i]);
        return next(invocationContext);
    }

    private void Check(ParameterInfo parameter, object? value)
    {
        var name = parameter.GetCustomAttribute<ValidNameAttribute>();
        // Order matters: the optional name must be matched before the general null case, which
        // would refuse it. A value that fits no case passes, such as a number or a byte array
        // within the limit.
        switch (value)
        {
            case null when name is { Optional: true }:
                return;
            case null when parameter.ParameterType.IsClass || parameter.ParameterType.IsArray:
                throw new RoomRefusal($"The argument '{parameter.Name}' is missing.");
            case string text when name is not null:
                NameRules.Check(text, name.What, settings.MaxNameLength);
                return;
            case byte[] bytes when bytes.Length > settings.MaxPayloadBytes:
                throw new RoomRefusal($"The payload is {bytes.Length} bytes; at most {settings.MaxPayloadBytes} are allowed.");
            case JsonElement[] arguments:
                CheckCallArguments(arguments);
                return;
        }
    }

    private void CheckCallArguments(JsonElement[] arguments)
    {
        if (arguments.Length > settings.MaxCallArguments)
            throw new RoomRefusal($"A call carries at most {settings.MaxCallArguments} arguments.");
        // Measures the raw JSON text, not the decoded values: the string abc counts 5 bytes with
        // its quotes, and a 3-byte array sent as base64 counts 6.
        var size = arguments.Sum(a => Encoding.UTF8.GetByteCount(a.GetRawText()));
        if (size > settings.MaxPayloadBytes)
            throw new RoomRefusal($"The call arguments take {size} bytes; at most {settings.MaxPayloadBytes} are allowed.");
    }
}
