using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Notifications;

/// <summary>
/// A notification the device shows later, even when the game is not running: after <see cref="DelaySeconds"/>, and
/// then every <see cref="RepeatSeconds"/> when that is above 0.
/// </summary>
public sealed record LocalNotification(int Id, string Title, string Body, long DelaySeconds, long RepeatSeconds = 0)
{
    public Color AccentColour { get; init; } = Color.White;
    public bool Sound { get; init; } = true;
    public bool Vibrate { get; init; } = true;
    public bool Lights { get; init; } = true;

    /// <summary>The name of the picture shown large beside the text.</summary>
    public string LargeIcon { get; init; } = "";
}
