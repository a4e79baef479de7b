/*
 * Presses the online button while the service address points to a loopback port without a
 * listener. The connection attempt fails in real time while frames are ticked by hand, so the test
 * polls the button's text until it reports the missing server, then checks that the lobby stayed
 * shut and the normal label came back.
 */
using System.Net;
using System.Net.Sockets;
using Zorvan.Desktop.Online;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Online.Race;

[Collection(Registry.RegistryCollection.Name)]
public sealed class NoServerTests : IDisposable
{
    private readonly StartedGame game = new(rooms: new ClientRoomsKit());

    public void Dispose()
    {
        // The rooms kit is held by the static Modules and is disposed before the game it belongs
        // to.
        Modules.roomsKit?.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void With_no_server_answering_the_online_button_says_so_in_the_players_language(int language)
    {
        Modules.SetScoreServiceBase($"http://127.0.0.1:{ClosedPort()}");
        game.RunToMenu();
        Modules.indexLanguage = language;
        var page = game.Page!;

        page.ButtonOnlineClick();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (page.textButOnline!.Content != AllLanguages.GetText(TextKey.menuNoServer, language))
        {
            // A limit on the wall clock, because the number of frames says nothing about how long
            // the network takes.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), "the online button never said that no server answers");
            game.Frames(1);
            Thread.Sleep(2);
        }

        Assert.False(page.networkBox!.GetComponent<Game.Flow.Widgets.DialogBox>()!.IsShown, "the lobby does not wait for a server that is not there");
        // The message is temporary: within 200 frames the button has its usual text again.
        game.Frames(200);
        Assert.Equal(AllLanguages.GetText(TextKey.menuOnline, language), page.textButOnline.Content);
    }

    // A port nothing listens on: bound for a moment, then let go.
    private static int ClosedPort()
    {
        // Port 0 lets the system choose a free port. The number is read while the listener is
        // bound, and leaving the method releases it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
