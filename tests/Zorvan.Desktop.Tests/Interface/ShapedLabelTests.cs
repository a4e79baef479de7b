/*
 * Shapes Arabic text with a shipped font and checks the glyphs, then builds whole labels and
 * checks the order their pieces are drawn in. The shaping tests call RunShaper directly and
 * compare glyph ids and clusters, a cluster being the index of a glyph's letter in the text. The
 * label tests pass the same shaper to ShapedLabel.Build, and Drawn turns the resulting pieces and
 * levels into a string that can be compared with the expected one.
 */
using System.Text;
using Zorvan.Desktop.Interface.Fonts;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>Arabic shaping and the drawing order of mixed-direction labels, without a window.</summary>
public sealed class ShapedLabelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own shaper
    /// and disposes it.
    /// </summary>
    private readonly RunShaper shaper = new(ShippedFonts.Read(ShippedFonts.ArabicBold));

    public void Dispose() => shaper.Dispose();

    [Fact]
    public void Letters_of_a_word_take_joined_forms_and_come_out_right_to_left()
    {
        const string word = "لحظة";
        var run = shaper.Shape(word, 0, word.Length);
        Assert.Equal(word.Length, run.Glyphs.Length);
        // Drawn left to right, the glyphs run from the word's last letter to its first.
        Assert.Equal([3, 2, 1, 0], run.Glyphs.Select(g => g.Cluster));
        for (var i = 0; i < word.Length; i++)
        {
            // A letter shaped alone has no neighbours and takes its isolated form, so an equal
            // glyph inside the word would mean that it had not joined.
            var alone = shaper.Shape(word[i].ToString(), 0, 1).Glyphs.Single().Glyph;
            Assert.NotEqual(alone, run.Glyphs.Single(g => g.Cluster == i).Glyph);
        }
    }

    [Fact]
    public void A_run_is_shaped_in_the_text_around_it_and_its_clusters_index_the_whole_text()
    {
        const string text = "من فضلك";
        // The run starts at index 3, after two letters and a space, so its clusters are 3 to 6 and
        // not 0 to 3. The space keeps the words from joining, which is why the glyphs equal those
        // of the word shaped alone.
        var run = shaper.Shape(text, 3, 4);
        Assert.Equal([6, 5, 4, 3], run.Glyphs.Select(g => g.Cluster));
        Assert.Equal(run.Glyphs.Select(g => g.Glyph), shaper.Shape("فضلك", 0, 4).Glyphs.Select(g => g.Glyph));
    }

    [Fact]
    public void Shaping_is_the_same_after_the_collector_compacts_the_heap()
    {
        const string word = "التحميل";
        var before = shaper.Shape(word, 0, word.Length).Glyphs;
        // Compact, then fill the freed space with other data, as a long game does.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // About 10 MB of a recognisable byte. If shaping still read from a place the collector had
        // moved data away from, it would probably find this filler and give other glyphs.
        var filler = new List<byte[]>();
        for (var i = 0; i < 20_000; i++)
            filler.Add(Enumerable.Repeat((byte)0xA5, 512).ToArray());
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Keeps the filler reachable through the second collection, which could otherwise free it.
        GC.KeepAlive(filler);
        Assert.Equal(before, shaper.Shape(word, 0, word.Length).Glyphs);
    }

    // Pieces in drawing order, left to right: a shaped run as its text in [brackets] (drawn right to left inside),
    // any other character as itself (a bracket drawn right to left shows mirrored).
    [Theory]
    [InlineData("المس للعب", true, "[للعب] [المس]")]
    [InlineData("اجمع 5000 عملة", true, "[عملة] 5000 [اجمع]")]
    [InlineData("افتح Outspace SL الآن", true, "[الآن] Outspace SL [افتح]")]
    [InlineData("الوزن: 2.5 كغ", true, "[كغ] 2.5 [الوزن:]")]
    [InlineData("(300 عملة)", true, "([عملة] 300)")]
    [InlineData("ZORVAN", true, "ZORVAN")]
    [InlineData("Player عربى 2", false, "Player 2 [عربى]")] // a number after Arabic reads with it
    [InlineData("عربى English", false, "English [عربى]")]
    [InlineData("سطر\nline", true, "[سطر]|line")]
    [InlineData("0/5", true, "0/5")] // a counter reads left to right in any language
    [InlineData("الهدف 3/10", true, "3/10 [الهدف]")]
    public void Mixed_text_is_drawn_in_bidirectional_order(string text, bool rightToLeftLanguage, string drawn)
    {
        // With an Arabic word, a number and another Arabic word in a right-to-left language, the
        // first word is drawn rightmost and the last leftmost, while the number between them keeps
        // its digits in order.
        var label = ShapedLabel.Build(text, shaper, rightToLeftLanguage);
        Assert.Equal(drawn, Drawn(text, label));
    }

    /// <summary>
    /// The language alone does not decide: text without Arabic stays left to right even in a
    /// right-to-left language, and Arabic at the start turns a label around in a left-to-right one.
    /// </summary>
    [Theory]
    [InlineData("Max عربى", true, true)]
    [InlineData("Max عربى", false, false)]
    [InlineData("عربى Max", false, true)]
    [InlineData("12 ZORVAN", true, false)]
    public void An_arabic_label_reads_right_to_left_in_a_right_to_left_language_or_when_its_first_letter_is_arabic(string text, bool rightToLeftLanguage, bool rightToLeft) =>
        Assert.Equal(rightToLeft, ShapedLabel.Build(text, shaper, rightToLeftLanguage).RightToLeft);

    [Fact]
    public void Letters_the_arabic_face_lacks_stay_single_pieces_and_only_arabic_counts_as_arabic()
    {
        Assert.True(ShapedLabel.HasArabic("Score عربى"));
        Assert.False(ShapedLabel.HasArabic("Привет 你好 Tiếng Việt"));
        var label = ShapedLabel.Build("Ж", shaper, rightToLeftLanguage: true);
        Assert.Equal(BidiType.Left, Assert.Single(label.Pieces).Type);
    }

    /// <summary>
    /// Cuts the pieces into lines at the line breaks and writes each line in its visual order, with
    /// | between lines.
    /// </summary>
    private static string Drawn(string text, ShapedLabel label)
    {
        var result = new StringBuilder();
        var start = 0;
        // Goes one step past the last piece, so that the last line, which no break ends, is
        // written too.
        for (var p = 0; p <= label.Pieces.Length; p++)
        {
            if (p < label.Pieces.Length && !label.Pieces[p].IsLineBreak)
                continue;
            // After any line break start is at least 1, so the separator is also written when the
            // first line is empty.
            if (start > 0)
                result.Append('|');
            var count = p - start;
            var order = new int[count];
            // Reordering works on one line at a time and gives indices within that line, so start
            // is added to reach the piece.
            BidiOrder.Reorder(label.Levels.AsSpan(start, count), order);
            foreach (var o in order)
            {
                var piece = label.Pieces[start + o];
                if (piece.Run is not null)
                    result.Append('[').Append(text, piece.Start, piece.Length).Append(']');
                else
                {
                    // An odd level reads right to left. In "(300 عملة)" the closing bracket is
                    // drawn leftmost and mirrored, so it shows as an opening one.
                    var mirrored = (label.Levels[start + o] & 1) == 1 && piece.Type == BidiType.Neutral;
                    result.Append(char.ConvertFromUtf32(mirrored ? BidiOrder.Mirror(piece.Codepoint) : piece.Codepoint));
                }
            }
            start = p + 1;
        }
        return result.ToString();
    }
}
