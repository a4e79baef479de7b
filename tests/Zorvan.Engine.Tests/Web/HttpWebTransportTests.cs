/*
 * Drives the web client over real sockets: the constructor starts an HttpListener on a loopback
 * port, a background loop answers its requests, and the tests compare what reaches the request
 * objects. xUnit builds a new instance for each test, so each has its own listener, and Dispose
 * closes it. A test starts its requests, awaits WhenTransfersEnded and then ticks the scene,
 * because outcomes are read only after that tick.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorvan.Engine.Web;
using SceneWorld = Zorvan.Engine.Scene.Scene;
using WebClient = Zorvan.Engine.Web.WebClient;

namespace Zorvan.Engine.Tests.Web;

/// <summary>The real transport against a small listener on loopback.</summary>
public sealed class HttpWebTransportTests : IDisposable
{
    private static readonly byte[] picture = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0xFF, 0xD9];

    private readonly HttpListener listener = new();
    private readonly string root;

    public HttpWebTransportTests()
    {
        // Port 0 lets the system pick a free port. It must be read while the probe is bound, and
        // the probe stopped before HttpListener can claim the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        // Left unawaited so that it answers while the test body runs.
        _ = ServeAsync();
    }

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing or stopping the listener makes the pending wait throw, which is the loop's
            // normal way out.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            var request = context.Request;
            byte[] body;
            if (request.HttpMethod == "POST")
            {
                using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
                // Echoes the content type and the raw body, so one assertion checks both header
                // and encoding.
                body = Encoding.UTF8.GetBytes($"{request.ContentType}|{await reader.ReadToEndAsync()}");
            }
            else if (request.Url!.AbsolutePath == "/pic.jpg")
            {
                body = picture;
            }
            else
            {
                context.Response.StatusCode = 404;
                body = Encoding.UTF8.GetBytes("no such page");
            }
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    [Fact]
    public async Task PostsFormsAndFetchesTextAndPictures()
    {
        var scene = new SceneWorld();
        var web = WebClient.For(scene);
        var post = web.PostForm(root + "post", new WebForm().Add("table", "useZorvan").Add("name", "A B"));
        var pic = web.GetPicture(root + "pic.jpg");
        var missing = web.GetText(root + "missing");
        await web.WhenTransfersEnded();
        scene.Tick(0.02f);

        Assert.Same(HttpWebTransport.Shared, web.Transport);
        Assert.Equal("application/x-www-form-urlencoded|table=useZorvan&name=A+B", post.Text);
        Assert.True(pic.Succeeded);
        Assert.Equal(picture, pic.Bytes);
        Assert.Equal((false, 404, "no such page"), (missing.Succeeded, missing.StatusCode, missing.Text));
    }

    [Fact]
    public async Task AClosedPortFailsWithoutAStatus()
    {
        // With nobody listening the connection fails before any HTTP status exists, hence the
        // expected 0.
        listener.Stop();
        var scene = new SceneWorld();
        var request = WebClient.For(scene).GetText(root + "gone");
        await WebClient.For(scene).WhenTransfersEnded();
        scene.Tick(0.02f);

        Assert.Equal((true, false, 0), (request.IsDone, request.Succeeded, request.StatusCode));
        Assert.NotNull(request.Error);
    }
}
