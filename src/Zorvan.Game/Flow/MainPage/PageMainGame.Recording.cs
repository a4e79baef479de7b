namespace Zorvan.Game.Flow.MainPage;

// The recording controls the page offers; recording itself is a platform service.
public sealed partial class PageMainGame
{
    /// <summary>Stops any recording; also called when a run resets, the save-me box opens and an online race stops.</summary>
    public void ButtonStopRecord() => StopRecording();
}
