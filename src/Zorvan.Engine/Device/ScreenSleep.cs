namespace Zorvan.Engine.Device;

/// <summary>Whether the screen may dim and sleep while the program runs.</summary>
public enum ScreenSleep
{
    /// <summary>The system's own time-out applies.</summary>
    SystemSetting,
    /// <summary>The screen stays on while the program's window is open.</summary>
    NeverSleep,
}
