using Raylib_cs;

namespace Zorvan.Desktop.Audio;

/// <summary>
/// Plays a <see cref="MixingAudioOutput"/> through the sound device. Without a device (as under a virtual display)
/// <see cref="TryOpen"/> gives null and the game stays silent.
/// </summary>
internal sealed unsafe class RaylibAudioStream : IDisposable
{
    private const int SampleRate = 44100;
    // Samples per buffer: about 23 ms, refilled from the frame loop.
    private const int BufferSamples = 1024;

    private readonly AudioStream stream;
    private readonly short[] buffer = new short[BufferSamples];

    private RaylibAudioStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferSamples);
        stream = Raylib.LoadAudioStream(SampleRate, 16, 1);
        Output = new MixingAudioOutput(SampleRate);
        Raylib.PlayAudioStream(stream);
    }

    public MixingAudioOutput Output { get; }

    public static RaylibAudioStream? TryOpen()
    {
        // A missing device is normal (servers, virtual displays): no warning for it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioStream() : null;
    }

    /// <summary>Tops up the device's buffers with freshly mixed sound; called once per frame.</summary>
    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Output.Mix(buffer);
            fixed (short* samples = buffer)
                Raylib.UpdateAudioStream(stream, samples, BufferSamples);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
