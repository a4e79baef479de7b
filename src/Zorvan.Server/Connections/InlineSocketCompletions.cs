namespace Zorvan.Server.Connections;

/// <summary>
/// Socket completions run on the thread that polled them instead of being handed to the thread pool first: on a busy
/// machine every hand-over waits its turn for a core, and in alternating runs of the score benchmark board reads went
/// 1.3 to 3 times as fast with them inline. The handlers never block for long: slow work waits asynchronously, or on
/// threads of its own. Read by the runtime once, at the first socket, so it is set before the server is built; an
/// operator's own setting of the variable wins.
/// </summary>
public static class InlineSocketCompletions
{
    private const string Variable = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    public static void Enable()
    {
        if (Environment.GetEnvironmentVariable(Variable) is null)
            Environment.SetEnvironmentVariable(Variable, "1");
    }
}
