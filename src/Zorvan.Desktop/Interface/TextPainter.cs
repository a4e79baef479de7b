using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Interface.Fonts;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;

namespace Zorvan.Desktop.Interface;

/// <summary>
/// Draws labels: lines broken at '\n' and (when wrapping) at spaces or between CJK characters, aligned in the box,
/// coloured by the text's runs and its vertex colours, with an optional outline drawn beneath all letters. A character no face has shows
/// as a box. Labels with Arabic script go to <see cref="ShapedTextPainter"/>. Its buffers are reused, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class TextPainter(FontSet fonts)
{
    // Outline copies around each letter: the eight compass directions.
    internal static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.71f, 0.71f), new(-0.71f, 0.71f), new(0.71f, -0.71f), new(-0.71f, -0.71f)];

    private readonly List<TextLine> lines = [];
    private readonly ShapedTextPainter shaped = new(fonts);

    public void Draw(Text text, in CanvasMapping mapping)
    {
        // Characters, not the content string: a number set as digits (the score) is drawn without a string made for it.
        var plain = text.Characters;
        if (plain.Length == 0)
            return;
        if (ShapedTextPainter.Needs(text))
        {
            shaped.Draw(text, mapping);
            return;
        }
        var chain = fonts.ChainFor(text.Font);
        // Drawn at the size and place scale animations give it (a dialog popping open), as its box is hit.
        var scale = mapping.Scale * text.RectTransform.DrawScale;
        if (scale <= 0f)
            return;
        var box = mapping.ToScreen(text.RectTransform.DrawRect);
        var size = FittingSize(text, plain, chain, box, scale);
        var lineHeight = size * text.LineSpacing;
        var (column, row) = Placement(text.Alignment);
        var top = box.Y + (box.Height - lines.Count * lineHeight) * row;
        if (text.HasOutline)
        {
            var outline = Colors.ToRaylib(text.OutlineColor with { A = text.OutlineColor.A * text.DrawColor.A });
            var width = MathF.Max(1f, text.OutlineWidth * scale);
            for (var d = 0; d < OutlineDirections.Length; d++)
                DrawLines(text, plain, chain, box, top, size, lineHeight, column, OutlineDirections[d] * width, outline);
        }
        DrawLines(text, plain, chain, box, top, size, lineHeight, column, Vector2.Zero, null);
    }

    private void DrawLines(Text text, ReadOnlySpan<char> plain, FontFace[] chain, Rectangle box, float top, float size, float lineHeight,
        float column, Vector2 offset, Color? single)
    {
        var runs = text.Runs;
        var run = 0;
        var gradient = single is null ? text.VertexColors : null;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = box.X + (box.Width - line.Width) * column + offset.X;
            var y = top + l * lineHeight + offset.Y;
            // A glyph takes one colour: a gradient is read at the middle of its line, lines counted down from the top.
            var height = 1f - (l + 0.5f) / lines.Count;
            for (var i = line.Start; i < line.End; i++)
            {
                var codepoint = CodepointText.At(plain, i);
                if (codepoint > 0xFFFF)
                    i++;
                while (run < runs.Count - 1 && i >= runs[run].Start + runs[run].Length)
                    run++;
                var own = runs.Count > 0 ? text.ColorOf(runs[run]) : text.DrawColor;
                if (gradient is not null)
                    own = gradient.ColorAt(own, new Vector2(0.5f, height));
                var color = single ?? Colors.ToRaylib(own);
                x += GlyphDrawing.Draw(chain, codepoint, x, y, size, color);
            }
        }
    }

    /// <summary>The pixel size to draw at, laying the lines out at it: the text's own, or with best fit the largest that fits.</summary>
    private float FittingSize(Text text, ReadOnlySpan<char> plain, FontFace[] chain, Rectangle box, float scale)
    {
        var size = text.FontSize * scale;
        if (!text.BestFit)
        {
            Layout(text, plain, chain, box.Width, size);
            return size;
        }
        for (var canvasSize = text.FontSize; canvasSize > text.MinFontSize; canvasSize--)
        {
            size = canvasSize * scale;
            var brokeWord = Layout(text, plain, chain, box.Width, size);
            if (!brokeWord && lines.Count * size * text.LineSpacing <= box.Height && Widest() <= box.Width)
                return size;
        }
        size = text.MinFontSize * scale;
        Layout(text, plain, chain, box.Width, size);
        return size;
    }

    /// <summary>Fills <see cref="lines"/>; true when a word had to be broken inside to fit the width.</summary>
    private bool Layout(Text text, ReadOnlySpan<char> plain, FontFace[] chain, float maxWidth, float size)
    {
        lines.Clear();
        var wrap = text.WrapLines && maxWidth > 0f;
        var brokeWord = false;
        int start = 0, breakEnd = -1, breakNext = -1;
        float width = 0f, widthAtBreak = 0f, widthSinceBreak = 0f;
        for (var i = 0; i < plain.Length; i++)
        {
            var c = plain[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(start, i, width));
                start = i + 1;
                width = widthSinceBreak = 0f;
                breakEnd = -1;
                continue;
            }
            var codepoint = CodepointText.At(plain, i);
            var length = codepoint > 0xFFFF ? 2 : 1;
            var advance = GlyphDrawing.Advance(chain, codepoint, size);
            if (IsBreakBefore(codepoint) && i > start)
            {
                breakEnd = breakNext = i;
                widthAtBreak = width;
                widthSinceBreak = 0f;
            }
            if (wrap && width + advance > maxWidth && i > start && c != ' ')
            {
                if (breakEnd >= start)
                {
                    lines.Add(new TextLine(start, breakEnd, widthAtBreak));
                    start = breakNext;
                    width = widthSinceBreak;
                }
                else
                {
                    lines.Add(new TextLine(start, i, width));
                    start = i;
                    width = 0f;
                    brokeWord = true;
                }
                breakEnd = -1;
                widthSinceBreak = 0f;
            }
            if (c == ' ')
            {
                breakEnd = i;
                breakNext = i + length;
                widthAtBreak = width;
                widthSinceBreak = 0f;
            }
            else
                widthSinceBreak += advance;
            width += advance;
            i += length - 1;
        }
        lines.Add(new TextLine(start, plain.Length, width));
        return brokeWord;
    }

    private float Widest()
    {
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
            widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    // Scripts written without spaces may break before any of their characters, except the closing marks and
    // the long-vowel mark, which never start a line.
    internal static bool IsBreakBefore(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
        && codepoint is not (0x3001 or 0x3002 or 0x300D or 0x300F or 0x3011 or 0x30FC or 0x309B or 0x309C or 0x30FB);

    internal static (float Column, float Row) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        TextAlignment.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    private readonly record struct TextLine(int Start, int End, float Width);
}
