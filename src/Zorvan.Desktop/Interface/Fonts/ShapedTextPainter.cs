using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// Draws labels that hold Arabic script or belong to a right-to-left language: Arabic runs shaped (joined letters,
/// marks in place), lines broken at spaces, and each line's pieces put in bidirectional order, so Arabic reads
/// right to left while Latin words and numbers inside it keep reading left to right. A label's shaping is kept
/// while its text stays the same, so an unchanged label allocates nothing.
/// </summary>
internal sealed class ShapedTextPainter(FontSet fonts)
{
    // Labels whose text changes often (counters) would pile up; past this many the cache starts over.
    private const int CacheLimit = 256;

    private readonly Dictionary<(string Text, ShapingFace Face, bool RightToLeft), ShapedLabel> labels = [];
    private readonly List<(int Start, int End, float Width)> lines = [];
    private float[] unitWidths = new float[64];
    private int[] order = new int[64];

    public static bool Needs(Text text) => FontSet.IsRightToLeft(text.Font) || ShapedLabel.HasArabic(text.Characters);

    public void Draw(Text text, in CanvasMapping mapping)
    {
        var plain = text.PlainText;
        if (plain.Length == 0)
            return;
        var chain = fonts.ChainFor(text.Font);
        var face = fonts.ShapingFor(text.Font);
        var label = LabelFor(plain, face, FontSet.IsRightToLeft(text.Font));
        MeasureUnits(label, chain, face);
        // Drawn at the size and place scale animations give it (a dialog popping open), as its box is hit.
        var scale = mapping.Scale * text.RectTransform.DrawScale;
        if (scale <= 0f)
            return;
        var box = mapping.ToScreen(text.RectTransform.DrawRect);
        var size = FittingSize(text, label, box, scale);
        var lineHeight = size * text.LineSpacing;
        var (column, row) = TextPainter.Placement(text.Alignment);
        // Right-to-left paragraphs start at the right: one set to the left goes to the right, and the other way.
        // Short labels keep their place, where the layout set them beside an icon or in a row with others.
        if (label.RightToLeft && FontSet.IsParagraphFont(text.Font.Name))
            column = 1f - column;
        var top = box.Y + (box.Height - lines.Count * lineHeight) * row;
        if (text.HasOutline)
        {
            var outline = Colors.ToRaylib(text.OutlineColor with { A = text.OutlineColor.A * text.DrawColor.A });
            var width = MathF.Max(1f, text.OutlineWidth * scale);
            foreach (var direction in TextPainter.OutlineDirections)
                DrawLines(text, label, chain, face, box, top, size, lineHeight, column, direction * width, outline);
        }
        DrawLines(text, label, chain, face, box, top, size, lineHeight, column, Vector2.Zero, null);
    }

    private ShapedLabel LabelFor(string plain, ShapingFace face, bool rightToLeft)
    {
        if (labels.TryGetValue((plain, face, rightToLeft), out var label))
            return label;
        if (labels.Count >= CacheLimit)
            labels.Clear();
        label = ShapedLabel.Build(plain, face.Shaper, rightToLeft);
        labels[(plain, face, rightToLeft)] = label;
        return label;
    }

    // Each piece's width at a size of one pixel; widths grow in proportion to the size.
    private void MeasureUnits(ShapedLabel label, FontFace[] chain, ShapingFace face)
    {
        var pieces = label.Pieces;
        if (unitWidths.Length < pieces.Length)
        {
            unitWidths = new float[pieces.Length * 2];
            order = new int[pieces.Length * 2];
        }
        for (var p = 0; p < pieces.Length; p++)
        {
            var piece = pieces[p];
            unitWidths[p] = piece.Run is { } run ? run.Width * face.PixelsPerUnit(1f)
                : piece.IsLineBreak ? 0f
                : GlyphDrawing.Advance(chain, piece.Codepoint, FontFace.AtlasSize) / FontFace.AtlasSize;
        }
    }

    private float FittingSize(Text text, ShapedLabel label, Rectangle box, float scale)
    {
        var size = text.FontSize * scale;
        if (!text.BestFit)
        {
            Layout(text, label, box.Width, size);
            return size;
        }
        for (var canvasSize = text.FontSize; canvasSize > text.MinFontSize; canvasSize--)
        {
            size = canvasSize * scale;
            var brokeWord = Layout(text, label, box.Width, size);
            if (!brokeWord && lines.Count * size * text.LineSpacing <= box.Height && Widest() <= box.Width)
                return size;
        }
        size = text.MinFontSize * scale;
        Layout(text, label, box.Width, size);
        return size;
    }

    /// <summary>Fills <see cref="lines"/> in text order; true when a word had to be broken inside to fit the width.</summary>
    private bool Layout(Text text, ShapedLabel label, float maxWidth, float size)
    {
        lines.Clear();
        var pieces = label.Pieces;
        var wrap = text.WrapLines && maxWidth > 0f;
        var brokeWord = false;
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (var p = 0; p < pieces.Length; p++)
        {
            var piece = pieces[p];
            if (piece.IsLineBreak)
            {
                lines.Add((start, p, width));
                start = p + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = unitWidths[p] * size;
            if (wrap && width + advance > maxWidth && p > start && !piece.IsSpace)
            {
                if (lastSpace >= start)
                {
                    lines.Add((start, lastSpace, widthAtSpace));
                    width -= widthAtSpace + unitWidths[lastSpace] * size;
                    start = lastSpace + 1;
                }
                else
                {
                    lines.Add((start, p, width));
                    start = p;
                    width = 0f;
                    brokeWord = true;
                }
                lastSpace = -1;
            }
            if (piece.IsSpace)
            {
                lastSpace = p;
                widthAtSpace = width;
            }
            width += advance;
        }
        lines.Add((start, pieces.Length, width));
        return brokeWord;
    }

    private float Widest()
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private void DrawLines(Text text, ShapedLabel label, FontFace[] chain, ShapingFace face, Rectangle box, float top, float size,
        float lineHeight, float column, Vector2 offset, Color? single)
    {
        var pieces = label.Pieces;
        var gradient = single is null ? text.VertexColors : null;
        var baselineDrop = fonts.LatinMetrics.Baseline(size);
        var unitScale = face.PixelsPerUnit(size);
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var count = end - start;
            BidiOrder.Reorder(label.Levels.AsSpan(start, count), order.AsSpan(0, count));
            var x = box.X + (box.Width - width) * column + offset.X;
            var y = top + l * lineHeight + offset.Y;
            // As in the other labels, a gradient is read at the middle of each line, lines counted down from the top.
            var height = 1f - (l + 0.5f) / lines.Count;
            for (var v = 0; v < count; v++)
            {
                var p = start + order[v];
                var piece = pieces[p];
                if (piece.Run is { } run)
                {
                    foreach (var glyph in run.Glyphs)
                    {
                        var color = single ?? ColorAt(text, glyph.Cluster, gradient, height);
                        face.Draw(glyph.Glyph, x + glyph.OffsetX * unitScale, y + baselineDrop - glyph.OffsetY * unitScale, size, color);
                        x += glyph.Advance * unitScale;
                    }
                    continue;
                }
                var codepoint = (label.Levels[p] & 1) == 1 && piece.Type == BidiType.Neutral ? BidiOrder.Mirror(piece.Codepoint) : piece.Codepoint;
                GlyphDrawing.Draw(chain, codepoint, x, y, size, single ?? ColorAt(text, piece.Start, gradient, height));
                x += unitWidths[p] * size;
            }
        }
    }

    private static Color ColorAt(Text text, int index, IVertexColorModifier? gradient, float height)
    {
        var own = text.DrawColor;
        var runs = text.Runs;
        for (var r = 0; r < runs.Count; r++)
            if (index >= runs[r].Start && index < runs[r].Start + runs[r].Length)
            {
                own = text.ColorOf(runs[r]);
                break;
            }
        return Colors.ToRaylib(gradient is null ? own : gradient.ColorAt(own, new Vector2(0.5f, height)));
    }
}
