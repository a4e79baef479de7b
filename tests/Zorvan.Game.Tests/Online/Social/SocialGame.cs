using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Social;
using Zorvan.Game.Online.Results;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Tests.Social;

namespace Zorvan.Game.Tests.Online.Social;

/// <summary>
/// The whole game with the real social kit against a loopback service. Whatever the kit opens in "the browser"
/// is done by <see cref="Browser"/> (signed in beforehand) with the decision <see cref="Decision"/>.
/// </summary>
public sealed class SocialGame : IDisposable
{
    private readonly List<Task> browsing = [];

    public SocialGame(Uri service, string profileFolder, RecordingPreferenceStore? store = null, FakeDevice? device = null)
    {
        Kit = new OAuthSocialKit(new SocialTokenFile(profileFolder), Open, static _ => { });
        Kit.UseService(service);
        Game = new StartedGame(store, device, social: Kit, pictures: new SkiaPictureCodec());
        Modules.SetScoreServiceBase(service.AbsoluteUri);
        Game.RunToMenu();
    }

    public OAuthSocialKit Kit { get; }
    public StartedGame Game { get; }
    public SocialPerson? Browser { get; set; }
    public string Decision { get; set; } = "allow";
    public List<string> Opened { get; } = [];
    public PageAchievement Results => Modules.containAchievement!.GetComponent<PageAchievement>()!;

    /// <summary>Runs frames, a few milliseconds apart so the kit's and the service's threads get on, until <paramref name="done"/>.</summary>
    public async Task Until(Func<bool> done, string what, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{what} did not happen within {seconds} s");
            await Task.Delay(5);
            Game.Frames(1);
        }
    }

    private void Open(string url)
    {
        lock (Opened)
            Opened.Add(url);
        if (Browser is { } person)
            lock (browsing)
                browsing.Add(person.ActInBrowserAsync(url, Decision));
    }

    public void Dispose()
    {
        Task.WaitAll([.. browsing], TimeSpan.FromSeconds(10));
        Game.Dispose();
        Kit.Dispose();
    }
}
