using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// The replay's own controls, drawn by the window over the game (they are not part of the replayed scene): a
/// progress bar with the time, and three buttons, pause or play, 2x speed, and skip to the end. The keys do the
/// same: Space or P, 2, S or End.
/// </summary>
internal sealed class ReplayControls
{
    // Reference pixels of the 480 x 800 screen: under the HUD's top row, over the sky, clear of the hero and the run's buttons.
    private static readonly Rectangle panel = new(16, 128, 448, 96);
    private static readonly Rectangle bar = new(30, 158, 420, 6);
    private static readonly Rectangle pauseButton = new(30, 172, 128, 42);
    private static readonly Rectangle speedButton = new(176, 172, 128, 42);
    private static readonly Rectangle skipButton = new(322, 172, 128, 42);
    private const float labelTop = 136;
    private static readonly Color panelColour = new(16, 22, 34, 200);
    private static readonly Color buttonColour = new(255, 255, 255, 36);
    private static readonly Color activeColour = new(255, 196, 40, 255);

    public bool Paused { get; private set; }

    /// <summary>Two recorded frames per window frame.</summary>
    public bool Fast { get; private set; }

    private bool skip;

    /// <summary>True once after skip was asked for.</summary>
    public bool TakeSkip()
    {
        var asked = skip;
        skip = false;
        return asked;
    }

    /// <summary>A key given by script (--key-at): P or Space pauses or plays, S or End skips.</summary>
    public void Press(Key key)
    {
        if (key is Key.P or Key.Space)
            Paused = !Paused;
        else if (key is Key.S or Key.End)
            skip = true;
    }

    /// <summary>Reads this frame's keys and clicks.</summary>
    public void Read(Letterbox box)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P))
            Paused = !Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Two) || Raylib.IsKeyPressed(KeyboardKey.Kp2))
            Fast = !Fast;
        if (Raylib.IsKeyPressed(KeyboardKey.S) || Raylib.IsKeyPressed(KeyboardKey.End))
            skip = true;
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left))
            return;
        var mouse = Raylib.GetMousePosition();
        var point = new Vector2((mouse.X - box.X) / box.Scale, (mouse.Y - box.Y) / box.Scale);
        if (Raylib.CheckCollisionPointRec(point, pauseButton))
            Paused = !Paused;
        else if (Raylib.CheckCollisionPointRec(point, speedButton))
            Fast = !Fast;
        else if (Raylib.CheckCollisionPointRec(point, skipButton))
            skip = true;
    }

    /// <summary>Draws the controls for a replay <paramref name="seconds"/> into its <paramref name="totalSeconds"/>.</summary>
    public void Draw(Letterbox box, double seconds, double totalSeconds, bool finished)
    {
        Raylib.DrawRectangleRounded(Scaled(box, panel), 0.25f, 8, panelColour);
        Raylib.DrawRectangleRec(Scaled(box, bar), buttonColour);
        var done = bar with { Width = bar.Width * (float)Math.Clamp(totalSeconds <= 0 ? 1 : seconds / totalSeconds, 0, 1) };
        Raylib.DrawRectangleRec(Scaled(box, done), activeColour);
        Button(box, pauseButton, finished ? "END" : Paused ? "PLAY" : "PAUSE", Paused && !finished, finished ? null : Paused ? DrawPlay : DrawPause);
        Button(box, speedButton, "2x SPEED", Fast, null);
        Button(box, skipButton, "SKIP", false, DrawSkip);
        var time = $"REPLAY  {Clock(seconds)} / {Clock(totalSeconds)}{(Fast && !finished ? "   2x" : "")}{(Paused && !finished ? "   PAUSED" : "")}";
        Raylib.DrawText(time, (int)(box.X + 30 * box.Scale), (int)(box.Y + labelTop * box.Scale), (int)(16 * box.Scale), Color.White);
    }

    private static string Clock(double seconds)
    {
        var whole = (int)seconds;
        return $"{whole / 60}:{whole % 60:00}";
    }

    private static void Button(Letterbox box, Rectangle area, string label, bool lit, Action<Letterbox, Rectangle>? icon)
    {
        var rect = Scaled(box, area);
        Raylib.DrawRectangleRounded(rect, 0.3f, 8, lit ? activeColour : buttonColour);
        var size = (int)(15 * box.Scale);
        var textWidth = Raylib.MeasureText(label, size);
        var iconWidth = icon is null ? 0 : (int)(18 * box.Scale);
        var x = rect.X + (rect.Width - textWidth - iconWidth) / 2;
        icon?.Invoke(box, new Rectangle(x, rect.Y + rect.Height / 2 - 7 * box.Scale, 12 * box.Scale, 14 * box.Scale));
        Raylib.DrawText(label, (int)(x + iconWidth), (int)(rect.Y + (rect.Height - size) / 2), size, lit ? Color.Black : Color.White);
    }

    private static void DrawPause(Letterbox box, Rectangle r)
    {
        Raylib.DrawRectangleRec(r with { Width = r.Width * 0.35f }, Color.White);
        Raylib.DrawRectangleRec(r with { X = r.X + r.Width * 0.65f, Width = r.Width * 0.35f }, Color.White);
    }

    private static void DrawPlay(Letterbox box, Rectangle r) =>
        Raylib.DrawTriangle(new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height / 2), Color.Black);

    private static void DrawSkip(Letterbox box, Rectangle r)
    {
        var tip = r.X + r.Width * 0.7f;
        Raylib.DrawTriangle(new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(tip, r.Y + r.Height / 2), Color.White);
        Raylib.DrawRectangleRec(new Rectangle(tip, r.Y, r.Width * 0.3f, r.Height), Color.White);
    }

    private static Rectangle Scaled(Letterbox box, Rectangle r) =>
        new(box.X + r.X * box.Scale, box.Y + r.Y * box.Scale, r.Width * box.Scale, r.Height * box.Scale);
}
