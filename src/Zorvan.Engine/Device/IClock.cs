namespace Zorvan.Engine.Device;

/// <summary>Local date and time, behind an interface so tests can set it.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow => Now.ToUniversalTime();
}
