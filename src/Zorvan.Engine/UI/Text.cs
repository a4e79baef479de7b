using System.Text;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// A label. <see cref="Content"/> may carry colour markup; the renderer draws <see cref="PlainText"/> in the
/// colours of <see cref="Runs"/>, breaking lines at '\n' and, with <see cref="WrapLines"/>, at the box's width.
/// With <see cref="BestFit"/> the renderer picks the largest size between <see cref="MinFontSize"/> and
/// <see cref="FontSize"/> that fits the box (it holds the font metrics). A number set with <see cref="SetNumber"/>
/// is kept as characters (<see cref="Characters"/>): a score that changes every frame makes no string until one is
/// read.
/// </summary>
public sealed class Text : Graphic
{
    [ThreadStatic] private static StringBuilder? plainScratch;
    [ThreadStatic] private static List<Color>? openColorsScratch;

    /// <summary>A sign and the nineteen digits of the longest whole number.</summary>
    private const int MaxNumberLength = 20;

    /// <summary>Colour runs a label has room for from the start, so that its first text in play adds none.</summary>
    private const int RunsReserved = 2;

    private readonly List<TextRun> runs = new(RunsReserved);
    // Null while a number set by SetNumber has not been read as a string yet.
    private string? content = "";
    private string? plainText = "";
    private char[]? numberChars;
    // The length of the number in numberChars, or -1 when the content is a string.
    private int numberLength = -1;
    private bool richText = true;

    public string Content
    {
        get => content ??= plainText ??= NumberString();
        set
        {
            value ??= "";
            if (numberLength >= 0 && value.AsSpan().SequenceEqual(Characters))
            {
                // The same characters: only the number's strings are taken from the value.
                numberLength = -1;
                content = plainText = value;
                return;
            }
            numberLength = -1;
            if (string.Equals(content, value, StringComparison.Ordinal))
                return;
            content = value;
            Reparse();
        }
    }

    /// <summary>The characters to show: <see cref="Content"/> without its markup.</summary>
    public string PlainText
    {
        get => plainText ??= content ??= NumberString();
        private set => plainText = value;
    }

    /// <summary>The characters to show, as <see cref="PlainText"/>, without making a string for a number.</summary>
    public ReadOnlySpan<char> Characters => numberLength >= 0 ? numberChars.AsSpan(0, numberLength) : PlainText.AsSpan();

    /// <summary>
    /// Shows <paramref name="value"/> in decimal digits, padded with leading zeros to <paramref name="minimumDigits"/>
    /// (a minus sign before them), with nothing allocated when the number changes.
    /// </summary>
    public void SetNumber(long value, int minimumDigits = 1)
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        var length = FormatNumber(value, Math.Clamp(minimumDigits, 1, MaxNumberLength - 1), digits);
        if (digits[..length].SequenceEqual(Characters))
            return;
        numberChars ??= new char[MaxNumberLength];
        digits[..length].CopyTo(numberChars);
        numberLength = length;
        content = plainText = null;
        runs.Clear();
        runs.Add(new TextRun(0, length, false, Color.White));
    }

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

    private string NumberString() => new(numberChars.AsSpan(0, Math.Max(numberLength, 0)));

    // Digits written from the right into the end of the span, then moved to its start; returns the length.
    private static int FormatNumber(long value, int minimumDigits, Span<char> digits)
    {
        var magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        var at = digits.Length;
        do
        {
            digits[--at] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude != 0);
        while (digits.Length - at < minimumDigits)
            digits[--at] = '0';
        if (value < 0)
            digits[--at] = '-';
        var length = digits.Length - at;
        digits[at..].CopyTo(digits);
        return length;
    }

    private void Reparse()
    {
        var content = Content;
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
        // Text without markup is its own plain text: labels that switch between a few strings make no new ones.
        PlainText = plain.Equals(content.AsSpan()) ? content : plain.ToString();
    }
}
