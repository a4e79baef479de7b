using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>The debug overlay: other code appends lines to its label; it adds a frame-rate line every second and keeps the last lines.</summary>
public sealed class DebugController : Component
{
    /// <summary>Lines kept at each trim.</summary>
    public const int maxLines = 30;
    /// <summary>Weight of the newest frame in the smoothed frame time.</summary>
    private const float smoothing = 0.1f;

    public Text? textDebug;
    public bool checkFPS = true;
    private float smoothedFrame;

    protected override void Awake() => Modules.textDebug = textDebug;

    protected override void Start()
    {
        if (!checkFPS)
            return;
        InvokeRepeating(AppendFrameRate, 1f, 1f);
        InvokeRepeating(TrimLines, 3f, 3f);
    }

    protected override void Update()
    {
        var frame = Time.UnscaledDeltaTime;
        smoothedFrame = smoothedFrame == 0f ? frame : smoothedFrame + (frame - smoothedFrame) * smoothing;
    }

    private void AppendFrameRate()
    {
        if (textDebug is null || smoothedFrame <= 0f)
            return;
        var rate = (int)(1f / smoothedFrame);
        textDebug.Content += "\nFPS:" + rate.ToString(CultureInfo.InvariantCulture);
    }

    private void TrimLines()
    {
        if (textDebug is null)
            return;
        textDebug.Content = KeepLastLines(textDebug.Content, maxLines);
    }

    /// <summary>The last <paramref name="count"/> lines of <paramref name="text"/>, or the text itself when it has no more.</summary>
    public static string KeepLastLines(string text, int count)
    {
        var seen = 0;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (text[i] != '\n')
                continue;
            seen++;
            if (seen == count)
                return text[(i + 1)..];
        }
        return text;
    }
}
