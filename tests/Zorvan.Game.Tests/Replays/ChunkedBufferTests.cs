/*
 * Checks that a ChunkedBuffer filled again after Clear gives back only its new items, in order.
 */
using Zorvan.Game.Replays;

namespace Zorvan.Game.Tests.Replays;

public sealed class ChunkedBufferTests
{
    /// <summary>
    /// With chunks of 4 these counts give an empty buffer, a part chunk, a full one, one item over,
    /// and 13, which outgrows the earlier 11.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(13)]
    public void A_fill_across_chunks_reads_back_in_order_and_a_refill_after_clearing_holds_only_its_own(int count)
    {
        var buffer = new ChunkedBuffer<string>(chunkLength: 4, reserved: 4);
        for (var i = 0; i < 11; i++)
            buffer.Add($"earlier {i}");
        buffer.Clear();

        for (var i = 0; i < count; i++)
            buffer.Add($"item {i}");

        Assert.Equal(count, buffer.Count);
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"item {i}"), buffer.ToArray());
    }
}
