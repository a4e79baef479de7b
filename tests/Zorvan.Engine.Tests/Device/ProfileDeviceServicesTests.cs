/*
 * Checks the device services of a profile: the stored device id, the clock, the opening of web
 * addresses, quitting and the name of the system language. Tests that need a profile folder make a
 * temporary one and dispose of it at the end. The clock and the host's actions are passed in, so
 * the tests set the time themselves and collect addresses, quits and reports in local variables,
 * without opening a browser or ending the process.
 */
using System.Globalization;
using Zorvan.Engine.Device;
using Zorvan.Engine.Tests.Storage;

namespace Zorvan.Engine.Tests.Device;

public class ProfileDeviceServicesTests
{
    [Fact]
    public void The_device_id_is_made_once_per_profile_folder_and_kept()
    {
        using var folder = new TemporaryFolder();
        var first = new ProfileDeviceServices(Path.Combine(folder.Path, "alice")).DeviceId;
        // A second instance on the same folder must give the same id, so the id cannot live in the
        // object alone.
        var again = new ProfileDeviceServices(Path.Combine(folder.Path, "alice")).DeviceId;
        var other = new ProfileDeviceServices(Path.Combine(folder.Path, "bob")).DeviceId;

        Assert.True(first.Length >= DeviceIdFile.MinimumLength);
        Assert.All(first, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("not an id!")]
    public void An_unusable_stored_id_is_replaced_and_reported(string stored)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(DeviceIdFile.FileName), stored);
        var reports = new List<string>();

        var id = new ProfileDeviceServices(folder.Path, report: reports.Add).DeviceId;

        Assert.NotEqual(stored, id);
        Assert.Single(reports);
        // A new instance reads the folder again, which shows that the replacement was stored and
        // not just returned.
        Assert.Equal(id, new ProfileDeviceServices(folder.Path).DeviceId);
    }

    [Fact]
    public void Now_follows_the_clock_the_test_sets_and_advances()
    {
        using var folder = new TemporaryFolder();
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 59, 30));
        var device = new ProfileDeviceServices(folder.Path, clock);

        // 23:59:30 plus 45 s crosses midnight, so the date has to change along with the time.
        clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(new DateTime(2026, 3, 2, 0, 0, 15), device.Now);
        clock.Now = new DateTime(2027, 1, 1);
        Assert.Equal(new DateTime(2027, 1, 1), device.Now);
        // Without a clock the service follows the local system time; the minute on either side
        // leaves room for a slow run.
        Assert.InRange(new ProfileDeviceServices(folder.Path).Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }

    [Fact]
    public void Web_addresses_go_to_the_host_other_addresses_are_refused_and_quit_is_recorded()
    {
        using var folder = new TemporaryFolder();
        var opened = new List<string>();
        var reports = new List<string>();
        var quits = 0;
        var device = new ProfileDeviceServices(folder.Path, openUrl: opened.Add, quit: () => quits++, report: reports.Add);

        device.OpenUrl("https://example.org/privacy");
        device.OpenUrl("http://example.org/store?id=1");
        // A file address, a bare program name and a script address: each is kept from the host and
        // adds one report, which makes the 3 below.
        device.OpenUrl("file:///etc/passwd");
        device.OpenUrl("calc.exe");
        device.OpenUrl("javascript:alert(1)");
        device.Quit();

        Assert.Equal(["https://example.org/privacy", "http://example.org/store?id=1"], opened);
        Assert.Equal(3, reports.Count);
        Assert.True(device.QuitRequested);
        Assert.Equal(1, quits);
        // The frame rate reads -1 until it is set.
        Assert.Equal(-1, device.TargetFrameRate);
        device.TargetFrameRate = 60;
        Assert.Equal(60, device.TargetFrameRate);
    }

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("de", "German")]
    [InlineData("el-GR", "Greek")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("zh-CN", "Chinese simplified")]
    [InlineData("zh-Hans", "Chinese simplified")]
    [InlineData("zh-TW", "Chinese traditional")]
    [InlineData("zh-Hant-HK", "Chinese traditional")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("hr-HR", "Serbo-Croatian")]
    [InlineData("", LanguageNames.Unknown)]
    public void The_system_language_is_the_English_name_of_the_culture_language(string culture, string language)
    {
        // Chinese is split by script or region: CN and Hans give simplified, TW and Hant-HK
        // traditional. Other languages ignore the region, so en-US and en-GB share a name, and a
        // culture without a region, such as de, works too.
        Assert.Equal(language, LanguageNames.Of(CultureInfo.GetCultureInfo(culture)));
    }
}
