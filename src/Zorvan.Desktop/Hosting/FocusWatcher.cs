using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Tells the game when the window loses or regains the player's focus, as an application pause or resume; the
/// main page pauses a run on it. Only changes are sent: the window starts out counted as focused.
/// </summary>
internal sealed class FocusWatcher(Scene scene)
{
    private bool focused = true;

    /// <summary>Call once per frame, before the frame runs, with whether the window has the focus now.</summary>
    public void Observe(bool hasFocus)
    {
        if (hasFocus == focused)
            return;
        focused = hasFocus;
        scene.SendApplicationPause(!hasFocus);
    }
}
