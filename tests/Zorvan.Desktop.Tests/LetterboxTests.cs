/*
 * Checks Letterbox.Fit against known window sizes: a 1920 by 1080 window gives 1080 * 480 / 800 =
 * 648 pixels of width, leaving (1920 - 648) / 2 = 636 at the left.
 */
using Zorvan.Desktop.Rendering;

namespace Zorvan.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(480, 800, 0, 0, 480, 800)]
    [InlineData(960, 1600, 0, 0, 960, 1600)]
    [InlineData(1920, 1080, 636, 0, 648, 1080)]
    [InlineData(480, 1000, 0, 100, 480, 800)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_keeps_its_portrait_shape_centred_in_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }
}
