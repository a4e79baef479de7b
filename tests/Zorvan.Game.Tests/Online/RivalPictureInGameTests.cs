/*
 * Follows a rival's picture from the country board's row to the score-to-beat panel in a run. The
 * web transport serves the board and the pictures, a social kit is told which service its pictures
 * come from, and a small codec accepts a single known picture. The test waits for the country
 * player, starts a run, waits for the panel and the expected number of downloads, then looks at
 * the avatar's sprite. An address outside the service, a missing one or undecodable bytes must
 * leave the placeholder.
 */
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Social;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Online.Results;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

/// <summary>The score to beat shows the rival's own picture when the board gives one, in the shipped game.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class RivalPictureInGameTests
{
    private static readonly Uri service = new("http://pictures.test/");
    /// <summary>
    /// A constant, because attribute arguments such as InlineData's must be known at compile time.
    /// </summary>
    private const string pictureAddress = "http://pictures.test/social/graph/dan/picture?g&width=128&height=128";
    private static readonly byte[] picture = [0xFF, 0xD8, 1, 2, 3];

    /// <summary>Reads the one test picture as a 128 × 128 square of one colour; anything else is not a picture.</summary>
    private sealed class OnePictureCodec : IPictureCodec
    {
        public byte[] EncodeJpeg(RenderPicture source, int x, int y, int width, int height, int quality) => [];

        public bool TryDecodeJpeg(byte[] jpeg, RenderPicture target)
        {
            // Compares content and target size, so the broken address, which answers 1, 2, 3, is
            // downloaded but refused here.
            if (!jpeg.AsSpan().SequenceEqual(picture) || target.Width != 128 || target.Height != 128)
                return false;
            // The fill value is what the last check looks for in the sprite's first pixel byte,
            // proving that the decoded picture is the one on show.
            target.Pixels.AsSpan().Fill(200);
            return true;
        }
    }

    [Theory]
    [InlineData(pictureAddress, true)]
    [InlineData("Null", false)]
    [InlineData("http://pictures.test/social/graph/broken/picture", false)]
    // A row's address is another player's word: only the social service's pictures are fetched.
    [InlineData("http://elsewhere.test/social/graph/dan/picture?g&width=128&height=128", false)]
    public async Task The_panel_shows_the_rivals_downloaded_picture_or_keeps_the_placeholder(string avatar, bool shown)
    {
        var web = new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/GetScoreCountryZV.php" => WebResponse.Ok($"Dan;{avatar};1200"),
            "/social/graph/dan/picture" => new WebResponse(200, picture),
            "/social/graph/broken/picture" => new WebResponse(200, [1, 2, 3]),
            _ => WebResponse.Ok("Done"),
        });
        var profile = Directory.CreateTempSubdirectory("zorvan-rival-");
        using var social = new OAuthSocialKit(new SocialTokenFile(profile.FullName), static _ => { }, static _ => { });
        // Named before the game starts, so the kit knows its service by the time the board's
        // avatar address arrives.
        social.UseService(service);
        using var game = new ResultsGame(web, social: social);
        Modules.pictureCodec = new OnePictureCodec();
        (Modules.totalScore, Modules.gameGuide) = (1_000f, false);
        game.Game.RunToMenu();
        await game.Until(() => Modules.fbHighScore.Count > 0, "the country player");

        game.Game.TapAndRun();
        await game.Until(() => Modules.panelHighScoreNow!.ActiveSelf, "the score-to-beat panel");
        // The good and the broken address both lie under the service and cost one download; "Null"
        // and the other host cost none.
        var downloads = avatar.StartsWith(service.AbsoluteUri, StringComparison.Ordinal) ? 1 : 0;
        await game.Until(() => web.Sent.Count(sent => sent.Kind == WebRequestKind.Picture) == downloads, "the download");
        // A sent request is not yet a shown picture: these frames let the answer be decoded and
        // the sprite be set.
        game.Game.Frames(10);
        profile.Delete(recursive: true);

        // The sprite's kind separates a downloaded picture from the placeholder, which must be the
        // very object in Modules.iconAvatarNull.
        var sprite = Modules.panelHighScoreNow!.Find("Avatar")!.GetComponent<Image>()!.Sprite!;
        Assert.Equal(shown, sprite.Kind == SpriteKind.Picture);
        if (shown)
            Assert.Equal((128, 128, (byte)200), (sprite.Picture!.Width, sprite.Picture.Height, sprite.Picture.Pixels[0]));
        else
            Assert.Same(Modules.iconAvatarNull, sprite);
    }
}
