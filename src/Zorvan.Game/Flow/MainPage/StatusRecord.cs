namespace Zorvan.Game.Flow.MainPage;

/// <summary>Where the run's video recording stands, as the record button shows it.</summary>
public enum StatusRecord
{
    off = 0,
    on = 1,
    paused = 2,
}
