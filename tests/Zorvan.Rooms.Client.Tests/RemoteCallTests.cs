/*
 * Checks that remote calls arrive in the order sent, with sender and arguments intact, and only at
 * the players their target names.
 */
using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class RemoteCallTests
{
    [Fact]
    public async Task Calls_reach_their_targets_in_the_order_sent_with_their_arguments()
    {
        // The limits are raised so that the rapid calls below are not refused.
        await using var server = await RoomsServer.StartAsync(("CallBurst", "1000"), ("CallsPerSecond", "1000"));
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);
        var (master, joiner) = (pair.Master, pair.Joiner);

        const int count = 120;
        // Even numbers go to the others and odd ones to all, so the joiner receives 120 and the
        // master only 60. The calls are not awaited, so waiting cannot be what keeps them in
        // order.
        for (var i = 0; i < count; i++)
            _ = master.Client.CallAsync(i % 2 == 0 ? CallTarget.Others : CallTarget.All, "Step", i);
        await master.Client.CallAsync(CallTarget.Others, "SendJoinRoom", "Play12;Play877", new byte[] { 0xFF, 0xD8, 0x00 });
        await joiner.Client.CallAsync(CallTarget.Master, "AskJoinRoom", "Play877");

        await joiner.PumpUntilAsync(() => joiner.Calls.Count == count + 1, "every call");
        Assert.Equal(Enumerable.Range(0, count), joiner.Calls.Take(count).Select(c => c.GetInt32(0)));
        var list = joiner.Calls[^1];
        // A semicolon is accepted inside an argument.
        Assert.Equal(("SendJoinRoom", "Play12", "Play12;Play877"), (list.Method, list.Sender!.Name, list.GetString(0)));
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0x00 }, list.GetBytes(1));

        // "All" includes the sender, "Master" reaches the master only.
        await master.PumpUntilAsync(() => master.Calls.Any(c => c.Method == "AskJoinRoom"), "the joiner's call");
        // The filter is needed because the master's list also holds the joiner's call.
        Assert.Equal(Enumerable.Range(0, count).Where(i => i % 2 == 1), master.Calls.Where(c => c.Method == "Step").Select(c => c.GetInt32(0)));
        Assert.DoesNotContain(joiner.Calls, c => c.Method == "AskJoinRoom");
    }
}
