/*
 * Checks the engine's view of the machine it runs on: opening addresses, screen orientation,
 * default facts, the data folder, the language and the advertising id. Most tests set or call a
 * static member of Device or Screen and read the result back. A recording opener takes the place
 * of the real one, so no browser starts. Only the advertising id needs frames, because its answer
 * comes through a callback during a later step.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();

        public void Open(string url) => Opened.Add(url);
    }

    /// <summary>
    /// An address passes only when it is absolute with an http or https scheme, in any letter case,
    /// and it reaches the opener unchanged. For the rest, null and empty included, OpenUrl returns
    /// false, leaves the opener alone and logs one warning.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app?id=1", true)]
    [InlineData("http://127.0.0.1:5000/terms", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("/relative/path", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_are_opened(string? url, bool opened)
    {
        var opener = new RecordingOpener();
        Device.UrlOpener = opener;

        Assert.Equal(opened, Application.OpenUrl(url));

        // The null-forgiving mark holds because the null row expects a refusal.
        Assert.Equal(opened ? new[] { url! } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(opened ? 0 : 1, Host.Warnings.Count);
    }

    [Fact]
    public void A_portrait_request_swaps_width_and_height_and_landscape_swaps_back()
    {
        int changes = 0;
        Screen.Changed += () => changes++;
        Assert.True(Screen.Width > Screen.Height);

        Screen.RequestOrientation(ScreenOrientation.Portrait);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
        Assert.Equal(new Rect(0, 0, 720, 1280), Screen.SafeArea);

        // Turning from one portrait to the other leaves the size as it is but still raises
        // Changed, which is why three requests give three changes.
        Screen.RequestOrientation(ScreenOrientation.PortraitUpsideDown);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));

        Screen.RequestOrientation(ScreenOrientation.LandscapeRight);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Desktop_defaults_and_settable_facts()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Device.Reachability);
        Device.Reachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Device.Reachability);
        Assert.False(string.IsNullOrEmpty(Device.OperatingSystem));
        Assert.False(string.IsNullOrEmpty(Device.AppVersion));
        // The test host keeps its data under the temp folder, away from the user's own settings.
        Assert.StartsWith(Path.GetTempPath(), Host.DataFolder);
        Assert.True(Directory.Exists(Host.CacheFolder));
    }

    /// <summary>
    /// The platform's folder wins when it is an absolute path. Otherwise .local/share is added to
    /// the home value, and if that is missing or relative, to the user profile. For example,
    /// "share" with a null home skips both and ends under the profile folder.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share", "/home/ann", "/home/ann", "/home/ann/.local/share")]
    [InlineData("/srv/xdg", "/home/ann", "/home/ann", "/srv/xdg")]
    // No data folder yet (the platform names none): the user's own, never a shared one.
    [InlineData("", "/home/ann", "/home/ann", "/home/ann/.local/share")]
    [InlineData("", "", "/home/bob", "/home/bob/.local/share")]
    [InlineData("", "relative/home", "/home/bob", "/home/bob/.local/share")]
    [InlineData("share", null, "/home/bob", "/home/bob/.local/share")]
    public void The_platform_data_folder_is_the_users_own(string localApplicationData, string? home, string userProfile, string expected)
    {
        Assert.Equal(expected, Device.PlatformDataFolder(localApplicationData, home, userProfile));
    }

    /// <summary>
    /// With all three sources empty the method throws, so a caller never gets a path that other
    /// users might share.
    /// </summary>
    [Fact]
    public void Without_a_home_folder_there_is_no_data_folder_rather_than_a_shared_one()
    {
        Assert.Throws<InvalidOperationException>(() => Device.PlatformDataFolder("", "", ""));
    }

    /// <summary>
    /// Chinese needs the region to choose between the traditional and simplified forms. A culture
    /// with no match, such as fr-FR, gives Unknown and does not throw.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("fr-FR", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_culture(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, Device.LanguageOf(new System.Globalization.CultureInfo(culture)));
    }

    [Fact]
    public void The_advertising_id_arrives_in_a_later_frame_and_stays_the_same()
    {
        var ids = new List<string>();
        Device.RequestAdvertisingId((id, tracking, error) =>
        {
            Assert.True(MainThread.IsMainThread);
            Assert.Null(error);
            ids.Add(id);
        });
        // Still empty, which shows that the callback does not run inside the request itself.
        Assert.Empty(ids);
        Host.Step();
        Device.RequestAdvertisingId((id, _, _) => ids.Add(id));
        Host.Step();

        Assert.Equal(2, ids.Count);
        Assert.True(Guid.TryParse(ids[0], out _));
        // Two separate requests give the same id, so it is not made up anew for each call.
        Assert.Equal(ids[0], ids[1]);
    }
}
