using Zorvan.Engine.Rendering;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.State;
using Zorvan.Game.Tests.Online.Results;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

/// <summary>The score to beat shows the rival's own picture when the board gives one, in the shipped game.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class RivalPictureInGameTests
{
    private const string pictureAddress = "http://pictures.test/dan.jpg";
    private static readonly byte[] picture = [0xFF, 0xD8, 1, 2, 3];

    /// <summary>Reads the one test picture as a 128 × 128 square of one colour; anything else is not a picture.</summary>
    private sealed class OnePictureCodec : IPictureCodec
    {
        public byte[] EncodeJpeg(RenderPicture source, int x, int y, int width, int height, int quality) => [];

        public bool TryDecodeJpeg(byte[] jpeg, RenderPicture target)
        {
            if (!jpeg.AsSpan().SequenceEqual(picture) || target.Width != 128 || target.Height != 128)
                return false;
            target.Pixels.AsSpan().Fill(200);
            return true;
        }
    }

    [Theory]
    [InlineData(pictureAddress, true)]
    [InlineData("Null", false)]
    [InlineData("http://pictures.test/broken.jpg", false)]
    public async Task The_panel_shows_the_rivals_downloaded_picture_or_keeps_the_placeholder(string avatar, bool shown)
    {
        var service = new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/GetScoreCountryZV.php" => WebResponse.Ok($"Dan;{avatar};1200"),
            "/dan.jpg" => new WebResponse(200, picture),
            "/broken.jpg" => new WebResponse(200, [1, 2, 3]),
            _ => WebResponse.Ok("Done"),
        });
        using var game = new ResultsGame(service);
        Modules.pictureCodec = new OnePictureCodec();
        (Modules.totalScore, Modules.gameGuide) = (1_000f, "NO");
        game.Game.RunToMenu();
        await game.Until(() => Modules.fbHighScore.Count > 0, "the country player");

        game.Game.TapAndRun();
        await game.Until(() => Modules.panelHighScoreNow!.ActiveSelf, "the score-to-beat panel");
        await game.Until(() => service.Sent.Count(sent => sent.Kind == WebRequestKind.Picture) == (avatar == "Null" ? 0 : 1), "the download");
        game.Game.Frames(10);

        var sprite = Modules.panelHighScoreNow!.Find("Avatar")!.GetComponent<Image>()!.Sprite!;
        Assert.Equal(shown, sprite.Kind == SpriteKind.Picture);
        if (shown)
            Assert.Equal((128, 128, (byte)200), (sprite.Picture!.Width, sprite.Picture.Height, sprite.Picture.Pixels[0]));
        else
            Assert.Same(Modules.iconAvatarNull, sprite);
    }
}
