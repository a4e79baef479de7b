/*
 * Checks how a Text turns colour tags in its Content into PlainText and a list of TextRun pieces,
 * and which colour each piece is drawn in. The table in Cases feeds one test that compares the
 * text and its runs; a second test covers ColorOf and switching RichText off. Both get their label
 * from NewText and compare colours within a tolerance through AssertColor.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.UI;

public class TextMarkupTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>
    /// Each case holds the content, the expected plain text and its runs. Starts and lengths count
    /// characters of the plain text, not of the markup: in "&lt;color=#FF0000&gt;3&lt;/color&gt;
    /// keys" the red run is (0, 1) and the rest is (1, 5). Closing a nested tag brings back the
    /// colour around it, and a tag pair with no text between gives no run.
    /// </summary>
    public static TheoryData<string, string, TextRun[]> Cases => new()
    {
        { "SCORE 120", "SCORE 120", [new TextRun(0, 9, false, Color.White)] },
        { "<color=#FF0000>3</color> keys", "3 keys", [new TextRun(0, 1, true, Red), new TextRun(1, 5, false, Color.White)] },
        {
            "a<color=#ff0000>b<color=#00FF00>c</color>d</color>e", "abcde",
            [
                new TextRun(0, 1, false, Color.White), new TextRun(1, 1, true, Red), new TextRun(2, 1, true, Green),
                new TextRun(3, 1, true, Red), new TextRun(4, 1, false, Color.White),
            ]
        },
        { "<color=#00FF0080>half</color>", "half", [new TextRun(0, 4, true, new Color(0f, 1f, 0f, 128 / 255f))] },
        // Colour names as the text tables write them, in any case.
        { "<color=lime>HOVERBIKE</color>!", "HOVERBIKE!", [new TextRun(0, 9, true, Green), new TextRun(9, 1, false, Color.White)] },
        { "<color=Orange>x</color>", "x", [new TextRun(0, 1, true, new Color(1f, 165 / 255f, 0f))] },
        // Left open: the colour runs to the end.
        { "x<color=#FF0000>yz", "xyz", [new TextRun(0, 1, false, Color.White), new TextRun(1, 2, true, Red)] },
        // Not tags: a closing tag with nothing open, a bad colour, a cut-off tag, another tag name.
        { "a</color>b", "a</color>b", [new TextRun(0, 10, false, Color.White)] },
        { "<color=#GG0000>x", "<color=#GG0000>x", [new TextRun(0, 16, false, Color.White)] },
        { "<color=#FF00>x", "<color=#FF00>x", [new TextRun(0, 14, false, Color.White)] },
        { "<color=#FF0000", "<color=#FF0000", [new TextRun(0, 14, false, Color.White)] },
        { "<b>x</b>", "<b>x</b>", [new TextRun(0, 8, false, Color.White)] },
        { "<color=pink>x", "<color=pink>x", [new TextRun(0, 13, false, Color.White)] },
        { "<color=>x", "<color=>x", [new TextRun(0, 9, false, Color.White)] },
        { "<color=#FF0000></color>", "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_plain_text_with_colour_runs(string content, string plain, TextRun[] runs)
    {
        var text = NewText();
        text.Content = content;

        Assert.Equal(plain, text.PlainText);
        Assert.Equal(runs.Length, text.Runs.Count);
        for (var i = 0; i < runs.Length; i++)
        {
            // A run without its own colour has its Color left unchecked, since ColorOf supplies
            // the label's colour for it.
            Assert.Equal((runs[i].Start, runs[i].Length, runs[i].HasColor), (text.Runs[i].Start, text.Runs[i].Length, text.Runs[i].HasColor));
            if (runs[i].HasColor)
                AssertColor(runs[i].Color, text.Runs[i].Color);
        }
    }

    [Fact]
    public void Runs_without_markup_take_the_label_colour_and_all_runs_take_its_alpha()
    {
        var text = NewText();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        text.Content = "<color=#FF0000>1</color>x";

        // The tag's red has alpha 1 but comes out at the label's 0.5; the untagged "x" takes all
        // four channels from the label.
        AssertColor(new Color(1f, 0f, 0f, 0.5f), text.ColorOf(text.Runs[0]));
        AssertColor(text.Color, text.ColorOf(text.Runs[1]));

        // The content is not set again, so changing RichText alone must bring the tags back as
        // literal characters.
        text.RichText = false;
        Assert.Equal("<color=#FF0000>1</color>x", text.PlainText);
    }

    private static Text NewText() => new SceneObject("Label", scene: new SceneWorld()).AddComponent<Text>();

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
