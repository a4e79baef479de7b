using System.Runtime.InteropServices;
using Zorvan.Game.Flow;

namespace Zorvan.Desktop.Hosting;

/// <summary>Ctrl+C and a termination request end the game like its own quit: after the frame, with data saved and services stopped.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(GameApp app)
    {
        var device = app.Platform.Device;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];

        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            app.Scene.Post(device.Quit);
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
