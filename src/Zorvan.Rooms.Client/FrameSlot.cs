namespace Zorvan.Rooms.Client;

/// <summary>The newest frame of one object not yet handed to the game; a newer frame replaces it.</summary>
internal sealed class FrameSlot
{
    private readonly Lock gate = new();
    private byte[]? frame;
    private long sequence;

    /// <summary>Keeps the frame if it is newer; true when the slot was empty, so the game must be told.</summary>
    public bool Offer(long frameSequence, byte[] newFrame)
    {
        lock (gate)
        {
            if (frameSequence <= sequence)
                return false;
            sequence = frameSequence;
            var wasEmpty = frame is null;
            frame = newFrame;
            return wasEmpty;
        }
    }

    public byte[]? Take()
    {
        lock (gate)
        {
            var taken = frame;
            frame = null;
            return taken;
        }
    }
}
