/*
 * Drives one full login and friendship through three parties that share a temporary folder and a
 * loopback address: a server hosted in the test process, the game's login kit, and a browser page
 * for each of two people. The kit passes its sign-in address to the test through a callback, the
 * page carries the person through consent, and the kit's answers are then pumped out by
 * Dispatched. Bob signs up first because Ann later searches for him, and his acceptance needs her
 * request to exist.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Playwright;
using Zorvan.Engine.Social;
using Zorvan.Server;

namespace Zorvan.EndToEnd.Tests;

/// <summary>
/// The social login as a person does it, in a real Chromium: the game's kit opens the sign-in page, the person
/// creates an account, agrees, and the code reaches the kit on its loopback port; then they add a friend, who accepts.
/// </summary>
public sealed class SocialLoginInChromiumTests
{
    /// <summary>
    /// Applies to each wait separately, not to the whole test: once for the sign-in address and
    /// once for each dispatched answer.
    /// </summary>
    private static readonly TimeSpan deadline = TimeSpan.FromSeconds(60);

    [ChromiumFact]
    public async Task A_new_account_signs_in_and_consents_in_the_browser_the_game_gets_its_login_and_a_friend_is_added()
    {
        var data = Directory.CreateTempSubdirectory("zorvan-e2e-social-");
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // server has started.
        var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--DataFolder", data.FullName]);
        await app.StartAsync();
        var service = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        // Continuations run asynchronously so that the kit's callback returns at once instead of
        // running the rest of the test inside it. TrySetResult keeps the first address and ignores
        // any later one.
        var opened = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var kit = new OAuthSocialKit(new SocialTokenFile(Path.Combine(data.FullName, "profile")), url => opened.TrySetResult(url), static _ => { });
        kit.UseService(service);
        using var playwright = await Playwright.CreateAsync();
        await using var browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = ChromiumFactAttribute.Executable,
            Headless = true,
            Args = Flags(),
        });
        try
        {
            // A page made directly from the browser gets its own context, so Bob's and Ann's
            // cookies stay apart and both remain signed in.
            var bob = await browser.NewPageAsync();
            await bob.GotoAsync(new Uri(service, "social/signup").AbsoluteUri);
            await SignUp(bob, "Bob Stone");

            var answered = new TaskCompletionSource<SocialAnswer>();
            kit.LogIn(["user_friends", "public_profile", "email"], false, answered.SetResult);
            var ann = await browser.NewPageAsync();
            // The address must arrive without DispatchEvents, which nothing has called yet.
            await ann.GotoAsync(await opened.Task.WaitAsync(deadline));
            Assert.Equal("Sign in · Zorvan Social", await ann.TitleAsync());
            if (Environment.GetEnvironmentVariable("ZORVAN_SHOT_FOLDER") is { Length: > 0 } shots)
                await ann.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(shots, "signin-chromium.png") });
            await ann.ClickAsync("#signup");
            await SignUp(ann, "Ann Lee");
            await ann.GetByText("Let Zorvan use your account?").WaitForAsync();
            await ann.ClickAsync("button[value=allow]");
            await ann.GetByText("You can close this tab").WaitForAsync();
            Assert.Null((await Dispatched(kit, answered.Task)).Error);
            Assert.True(kit.IsLoggedIn);

            // The first name comes from the name typed at sign-up: "Ann Lee" gives "Ann".
            var me = new TaskCompletionSource<SocialAnswer>();
            kit.Graph("/me?fields=first_name", false, null, me.SetResult);
            Assert.Equal("Ann", JsonDocument.Parse((await Dispatched(kit, me.Task)).RawText).RootElement.GetProperty("first_name").GetString());

            await ann.GotoAsync(new Uri(service, "social/friends?q=bob").AbsoluteUri);
            await ann.ClickAsync("text=Add friend");
            await bob.GotoAsync(new Uri(service, "social/friends").AbsoluteUri);
            await bob.ClickAsync("text=Accept");
            // Loaded again because Ann's page dates from before Bob accepted.
            await ann.GotoAsync(new Uri(service, "social/friends").AbsoluteUri);
            // Reads only the list right after the heading, so Bob's name elsewhere on the page
            // would not pass.
            Assert.Contains("Bob Stone", await ann.Locator("h2:has-text('Your friends') + ul").InnerTextAsync());
        }
        finally
        {
            // The server stops before the folder holding its data is deleted.
            await app.StopAsync();
            await app.DisposeAsync();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Expects the page to show the sign-up form already.
    /// </summary>
    private static async Task SignUp(IPage page, string name)
    {
        await page.FillAsync("#name", name);
        await page.FillAsync("#password", "a long password");
        await page.ClickAsync("#create");
    }

    // The kit hands answers over on the game's thread: here the test is that thread.
    private static async Task<T> Dispatched<T>(ISocialKit kit, Task<T> answer)
    {
        var until = DateTime.UtcNow + deadline;
        while (!answer.IsCompleted && DateTime.UtcNow < until)
        {
            kit.DispatchEvents();
            await Task.Delay(20);
        }
        // A finished answer returns at once; after the deadline this throws TimeoutException
        // within a second instead of hanging.
        return await answer.WaitAsync(TimeSpan.FromSeconds(1));
    }

    // The network here is closed; Playwright gives every launch a fresh profile folder of its own. Chromium's
    // sandbox refuses to run as root.
    private static string[] Flags()
    {
        List<string> flags = ["--disable-gpu", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync"];
        if (Environment.IsPrivilegedProcess)
            flags.Add("--no-sandbox");
        return [.. flags];
    }
}
