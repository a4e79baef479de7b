using System.Text;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// A label. <see cref="Content"/> may carry colour markup; the renderer draws <see cref="PlainText"/> in the
/// colours of <see cref="Runs"/>, breaking lines at '\n' and, with <see cref="WrapLines"/>, at the box's width.
/// With <see cref="BestFit"/> the renderer picks the largest size between <see cref="MinFontSize"/> and
/// <see cref="FontSize"/> that fits the box (it holds the font metrics).
/// </summary>
public sealed class Text : Graphic
{
    [ThreadStatic] private static StringBuilder? plainScratch;
    [ThreadStatic] private static List<Color>? openColorsScratch;

    private readonly List<TextRun> runs = [];
    private string content = "";
    private bool richText = true;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(content, value, StringComparison.Ordinal))
                return;
            content = value;
            Reparse();
        }
    }

    /// <summary>The characters to show: <see cref="Content"/> without its markup.</summary>
    public string PlainText { get; private set; } = "";

    /// <summary>Colour runs over <see cref="PlainText"/>, in order, covering every character.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Reads colour markup in <see cref="Content"/>; off for text the player typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value)
                return;
            richText = value;
            Reparse();
        }
    }

    public Font Font { get; set; } = Font.Default;

    /// <summary>Size in canvas units (the line height of the font).</summary>
    public int FontSize { get; set; } = 20;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool WrapLines { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    public bool BestFit { get; set; }

    public int MinFontSize { get; set; } = 8;

    /// <summary>A dark edge around the letters (HUD text over the world); none when its alpha is 0.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;

    public bool HasOutline => OutlineColor.A > 0f;

    /// <summary>The colour of a run as drawn: its markup colour (with this text's alpha) or this text's draw colour.</summary>
    public Color ColorOf(TextRun run)
    {
        var own = DrawColor;
        return run.HasColor ? run.Color with { A = run.Color.A * own.A } : own;
    }

    private void Reparse()
    {
        if (!richText)
        {
            runs.Clear();
            if (content.Length > 0)
                runs.Add(new TextRun(0, content.Length, false, Color.White));
            PlainText = content;
            return;
        }
        var plain = plainScratch ??= new StringBuilder();
        TextMarkup.Parse(content, plain, runs, openColorsScratch ??= []);
        PlainText = plain.ToString();
    }
}
