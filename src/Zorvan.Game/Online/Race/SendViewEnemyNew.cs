using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Race;

/// <summary>
/// The live picture on one stream object of a race. As writer it captures the race camera's picture every 0.1 s
/// while the ping allows, encodes it as a small JPEG and writes it to the stream; as reader it decodes each new
/// frame into its picture and shows it on the opponent panel. A frame that is not a JPEG of the agreed size is
/// dropped unread and the last picture stays.
/// </summary>
public sealed class SendViewEnemyNew : Component
{
    public const int quality = 75;
    /// <summary>Seconds between captures.</summary>
    public const float captureSeconds = 0.1f;

    public RenderPicture? myRender;
    public Image? myImage;
    public int widthImage = 60, heighImage = 80;
    public bool isWriting = true;
    /// <summary>Milliseconds of round trip above which no picture is captured.</summary>
    public int maxPing = 500;
    public RenderPicture? sendImage, receiveImage;
    public byte[]? byteImage;
    public bool statusSend;
    public NetworkedObject? networked;

    private int lastRenderVersion = -1;
    private int lastFrameSeen;
    private Sprite? shown;

    public void CallStart()
    {
        statusSend = false;
        if (isWriting)
        {
            sendImage = new RenderPicture(widthImage, heighImage);
            CancelInvoke(nameof(Capture));
            InvokeRepeating(Capture, captureSeconds, captureSeconds);
        }
        else
        {
            receiveImage = new RenderPicture(widthImage, heighImage);
            shown = Sprite.FromPicture(receiveImage, "LiveEnemy");
        }
    }

    private void Capture()
    {
        if (!Modules.startViewOnline || myRender is not { } render || Modules.pictureCodec is not { } codec)
            return;
        // A picture not drawn since the last capture (no window) is not sent again.
        if (render.Version == lastRenderVersion)
            return;
        if (Modules.roomsKit is not { RoundTripMilliseconds: var ping } || ping > maxPing)
            return;
        lastRenderVersion = render.Version;
        byteImage = codec.EncodeJpeg(render, 0, 0, Math.Min(widthImage, render.Width), Math.Min(heighImage, render.Height), quality);
        statusSend = true;
    }

    protected override void Update()
    {
        if (!Modules.startViewOnline || networked is not { } stream)
            return;
        if (isWriting)
        {
            if (!statusSend || byteImage is not { } frame)
                return;
            statusSend = false;
            stream.Write(frame);
            return;
        }
        if (stream.FramesReceived == lastFrameSeen || myImage is not { } image)
            return;
        lastFrameSeen = stream.FramesReceived;
        if (stream.LatestFrame is { } received && receiveImage is { } picture && JpegFrameCheck.IsJpegOfSize(received, widthImage, heighImage)
            && Modules.pictureCodec?.TryDecodeJpeg(received, picture) == true)
        {
            picture.MarkDrawn();
            image.Sprite = shown;
        }
    }
}
