/*
 * Adapts a client library object to the engine's NetworkedObject: state and writes pass straight
 * through to the wrapped object, and only the frame count lives here, starting at zero when the
 * wrapper is made.
 */
using Zorvan.Engine.Rooms;
using Zorvan.Rooms.Client;

namespace Zorvan.Desktop.Online;

/// <summary>A networked object of the room client library, counting the frames it receives.</summary>
internal sealed class ClientNetworkedObject : NetworkedObject
{
    private readonly NetworkObject inner;
    private int received;

    public ClientNetworkedObject(NetworkObject inner)
    {
        this.inner = inner;
        inner.FrameReceived += (_, _) => received++;
    }

    public override string Name => inner.Name;
    public override bool IsMine => inner.IsMine;
    public override byte[]? LatestFrame => inner.LatestFrame;
    public override int FramesReceived => received;
    public override void Write(byte[] frame) => inner.Write(frame);
}
