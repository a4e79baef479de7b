/*
 * Follows the player's country from the device's position, through the server's geocoding, to the
 * saved country code and the country board. The game tests start a loopback server, give the game
 * a FixedLocation and a device without a known language, and wait for the saved code to change.
 * FixedLocation counts its starts and time zone reads, which shows whether a source was touched at
 * all. The last two tests check the address and the answer parser on their own.
 */
using System.Globalization;
using Zorvan.Engine.Device;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Online.Country;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Online.Results;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Tests.Support;
using Zorvan.Server.Tests.Verification;

namespace Zorvan.Game.Tests.Online;

/// <summary>The country from the device's position, looked up on the real server's geocoding.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class CountryLookupTests : IAsyncLifetime
{
    /// <summary>
    /// The only place used in the game tests; the server's geocoding must turn it into JP.
    /// </summary>
    private static readonly GeoPosition tokyo = new(35.6544f, 139.7447f);
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test, so test methods can use it
    /// without a null check.
    /// </summary>
    private LoopbackServer server = null!;

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task With_no_system_language_the_position_gives_JP_and_the_country_board_loads()
    {
        // An unknown language yields no country, which leaves the position to supply it.
        using var game = new ResultsGame(serviceBase: server.BaseAddress.ToString(), device: new FakeDevice { SystemLanguage = "Unknown" },
            location: new FixedLocation(tokyo));
        game.Game.RunToMenu();
        await game.Until(() => SaveLoadData.LoadData(SaveKeys.codeCountry, true) == "JP", "the looked-up country");

        // The score and the claimed run must both say 777, or the run would not be verified and
        // the board would stay empty.
        Modules.totalScore = 777f;
        Modules.bestRunToPost = new BestRun(ClaimedRuns.Field(777, 0), 0);
        game.Game.Page!.ButtonRankingClick();
        // The verdict is awaited before the board is read, because a best score is listed only
        // once its run is verified.
        Assert.Equal("verified", await game.BestRunJudged(server));
        await game.Until(() => ResultsGame.Rows(game.Page.country).Count > 0, "the country board with the verified best", frameLimit: 600);
        Assert.Equal([("1", "No name", "777")], ResultsGame.Rows(game.Page.country));
    }

    [Fact]
    public void Without_location_use_neither_the_time_zone_nor_the_position_is_read_and_an_unknown_language_leaves_no_country()
    {
        // Both sources would answer JP here, so reading either one would show in the counters and
        // could leave a country behind.
        var location = new FixedLocation(tokyo, timeZoneCountry: "JP");
        var device = new FakeDevice { SystemLanguage = "Unknown" };
        var store = new RecordingPreferenceStore();
        SaveLoadData.Use(store);
        SaveLoadData.UseDeviceKey(device.DeviceId);
        // Must be saved before the game starts, and into the same store that the game is given, so
        // that the choice already holds during startup. The store and device key are set first
        // because saving relies on them.
        SaveLoadData.SaveData(SaveKeys.useLocation, "0", true);
        using var game = new ResultsGame(serviceBase: server.BaseAddress.ToString(), device: device, location: location, store: store);
        game.Game.RunToMenu();

        Assert.Equal(CountryCodes.unidentified, SaveLoadData.LoadData(SaveKeys.codeCountry, true));
        Assert.Equal((0, 0), (location.Starts, location.TimeZoneReads));
    }

    [Fact]
    public async Task The_settings_row_switches_location_use_at_once_and_the_country_follows_it()
    {
        // The time zone and the position disagree, so the saved country tells which one it came from.
        var location = new FixedLocation(tokyo, timeZoneCountry: "KR");
        var store = new RecordingPreferenceStore();
        using var game = new ResultsGame(serviceBase: server.BaseAddress.ToString(), device: new FakeDevice { SystemLanguage = "Unknown" },
            location: location, store: store);
        game.Game.RunToMenu();
        await game.Until(() => SaveLoadData.LoadData(SaveKeys.codeCountry, true) == "JP", "the looked-up country");

        game.Game.Page!.ButtonSettingClick();
        game.Game.Frames(30);
        var setting = game.Game.Page.mesSetting!.GetComponent<MessageSetting>()!;
        // The row is tapped at its centre through the input, so the test also covers that the row
        // can be hit.
        var row = setting.SceneObject.GetComponentsInChildren<RectTransform>().First(box => box.Name == "ButLocation").Rect.Center;
        Assert.Equal("On", setting.valueLocation!.Content);
        // Startup may already have read the time zone, so later reads are measured against this
        // count and not against zero.
        var reads = location.TimeZoneReads;

        game.Game.Input.Tap(row);
        game.Game.Frames(2);
        // The label, the value in use and the stored value must all have changed within two
        // frames.
        Assert.Equal(("Off", 0, "0"), (setting.valueLocation.Content, Modules.useLocation, (string)store.Flushed[SaveKeys.useLocation]));
        Assert.Equal(CountryCodes.unidentified, SaveLoadData.LoadData(SaveKeys.codeCountry, true));
        // Switching off neither starts the position service again nor reads the time zone,
        // although the country is settled anew.
        Assert.Equal((1, reads), (location.Starts, location.TimeZoneReads));

        game.Game.Input.Tap(row);
        game.Game.Frames(2);
        Assert.Equal(("On", 1, "1"), (setting.valueLocation.Content, Modules.useLocation, (string)store.Flushed[SaveKeys.useLocation]));
        // Switching back on starts a second lookup; the country was cleared before, so JP can only
        // come from this one.
        Assert.Equal(2, location.Starts);
        await game.Until(() => SaveLoadData.LoadData(SaveKeys.codeCountry, true) == "JP", "the country looked up again");
    }

    [Fact]
    public void Coordinates_are_written_in_the_invariant_culture_whatever_the_players()
    {
        // Culture and service address outlive the test, so the finally block restores both even
        // when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which would turn the pair into "-33,5,151,25" and
            // blur the comma between latitude and longitude.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Modules.SetScoreServiceBase("http://127.0.0.1:1");
            Assert.Equal("http://127.0.0.1:1/geocode/xml?latlng=-33.5,151.25&sensor=true", GetCountryPlayer.GeocodeAddress(new GeoPosition(-33.5f, 151.25f)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Modules.ResetToInitialValues();
        }
    }

    /// <summary>
    /// In the first case the country comes second and has "political" as its first type, so all
    /// components and all their types must be searched. "Nippon!" fails the two-letter rule. The
    /// entity case would expand to JP, yet a document with a DTD must give null. Text that is not
    /// XML gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("<GeocodeResponse><status>OK</status><result><address_component><short_name>Tokyo</short_name><type>locality</type></address_component>"
        + "<address_component><type>political</type><short_name>JP</short_name><type>country</type></address_component></result></GeocodeResponse>", "JP")]
    [InlineData("<GeocodeResponse><status>ZERO_RESULTS</status></GeocodeResponse>", null)]
    [InlineData("<GeocodeResponse><status>OK</status><result><address_component><short_name>Nippon!</short_name><type>country</type></address_component></result></GeocodeResponse>", null)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY c \"JP\">]><GeocodeResponse><status>OK</status><result><address_component><short_name>&c;</short_name><type>country</type></address_component></result></GeocodeResponse>", null)]
    [InlineData("not xml", null)]
    public void Only_an_OK_answers_country_component_of_two_letters_counts(string xml, string? expected) =>
        Assert.Equal(expected, GeocodeAnswer.CountryOf(xml));
}
