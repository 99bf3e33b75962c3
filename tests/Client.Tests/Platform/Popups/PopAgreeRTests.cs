/*
 * Drives the consent popup PopAgreeR through Process and its controls, and checks what it stores,
 * reports and calls back. The constructor replaces the permission hooks and the attribution sink
 * with recorders; _calls keeps permission questions and completions in one list, so their order is
 * checked too. Device.OperatingSystem decides whether agreeing has to wait for a permission
 * answer, so tests set it before opening and Dispose restores it. The link tests find the tap
 * point in the recorded drawing and collect the opened addresses in _opened.
 */
using Cardlume.Client.Tests.Core;
using System.Numerics;
using System.Text.RegularExpressions;
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform.Popups;

public sealed class PopAgreeRTests : PopupScene
{
    private readonly List<string> _calls = [];
    private readonly List<string> _attribution = [];
    /// <summary>
    /// Captured when the test object is built, before a test overwrites the static value, so that
    /// Dispose can put it back.
    /// </summary>
    private readonly string _os = Device.OperatingSystem;

    public PopAgreeRTests()
    {
        AdJustEventManager.Sink = _attribution.Add;
        KeyValueStore.Default.DeleteAll();
        // Not granted by default, so a test that turns push on at level 33 or above gets the
        // question unless it overrides this.
        NotificationPermission.IsGranted = _ => false;
        NotificationPermission.Request = (permission, granted, denied) =>
        {
            _calls.Add("asked " + permission);
            // Keeps both answers instead of calling one, so the test can look at the popup while
            // the question is open and then choose.
            Answer = (granted, denied);
        };
    }

    /// <summary>
    /// Null until the permission has been asked for; read it only after that.
    /// </summary>
    private (Action Granted, Action Denied)? Answer { get; set; }

    private readonly List<string> _opened = [];


    // Where the player taps: the middle of the glyphs drawn for a stretch of the terms text.
    private Vector2 TapOn(string drawn)
    {
        // A frame must be drawn first, or the bounds would belong to an earlier text. The match is
        // on the whole drawn stretch, which is why one case below passes " and more" with its
        // leading space.
        Host.Step();
        return Drawn().Texts.First(t => t.Text == drawn).Bounds.Center;
    }

    private void Tap(Vector2 point)
    {
        Input.Press(point);
        // Press and release each get their own frame, so the input is seen going down and then up.
        Host.Step();
        Input.Release();
        Host.Step();
    }

    private static RecordingRenderer Drawn() => (RecordingRenderer)Graphics.Renderer;

    // The visible words of each link in the language file's terms text, read from its markup.
    public static TheoryData<string> TermsLinks()
    {
        var data = new TheoryData<string>();
        // Group 1 is the key inside the tag: "<link=ok>terms</link>" yields "ok". Each key becomes
        // one case of the tap test, which looks up the visible words itself.
        foreach (Match link in Regex.Matches(LocalizingManager.GetStr(PopAgreeR.TermsTextKey), "<link=([^>]+)>"))
        {
            data.Add(link.Groups[1].Value);
        }
        return data;
    }

    /// <summary>
    /// Gives null for a popup that was closed as well as for one that was never made, because a
    /// node that is not active does not match.
    /// </summary>
    private static PopAgreeR? Shown() =>
        PopupManager.GetInstance()!.Get(PopAgreeR.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopAgreeR>() : null;

    private PopAgreeR Open()
    {
        PopAgreeR.Process(() => _calls.Add("complete"));
        return Shown()!;
    }

    private static PlayerSettingData Settings => PlayerSettingData.GetInstance();

    [Fact]
    public void A_fresh_installation_shows_the_popup_and_an_agreed_device_never_does()
    {
        var popup = Open();
        Assert.False(popup.toggle!.IsOn);
        Assert.Equal(LocalizingManager.GetStr(PopAgreeR.TermsTextKey), popup.tf_info!.Content);
        popup.btn_agree!.Press();
        // The completion runs within the press; no frame is stepped in between.
        Assert.Equal(["complete"], _calls);

        // With the terms already agreed, Process calls its completion straight away and leaves the
        // popup hidden.
        PopAgreeR.Process(() => _calls.Add("again"));

        Assert.Null(Shown());
        Assert.Equal(["complete", "again"], _calls);
        Assert.True(Settings.isTermsOfUse);
    }

    /// <summary>
    /// Every row lacks one condition for asking: push is off, the level is 32, the permission is
    /// already there, or the system name holds no API level. The stored push value then simply
    /// follows the toggle.
    /// </summary>
    [Theory]
    [InlineData(false, "Android OS 13 / API-33 (TQ1A)", false, false, new[] { "complete" })]
    [InlineData(true, "Android OS 12 / API-32 (SP1A)", false, true, new[] { "complete" })]
    [InlineData(true, "Android OS 13 / API-33 (TQ1A)", true, true, new[] { "complete" })]
    [InlineData(true, "Microsoft Windows 10.0.19045", false, true, new[] { "complete" })]
    public void Agreeing_stores_the_choice_and_closes_when_no_permission_is_needed(
        bool pushOn, string os, bool alreadyGranted, bool pushStored, string[] calls)
    {
        Device.OperatingSystem = os;
        NotificationPermission.IsGranted = _ => alreadyGranted;
        var popup = Open();
        popup.toggle!.IsOn = pushOn;

        popup.btn_agree!.Press();

        Assert.Equal(calls, _calls);
        Assert.Null(Shown());
        Assert.Equal((true, pushStored), (Settings.isTermsOfUse, Settings.IsAllowPush));
        Assert.Equal([AdJustEventManager.PROVISION_AGREE_KEY], _attribution);
    }

    /// <summary>
    /// The answer settles only the push setting: granted stores true, denied stores false, while
    /// the terms count as agreed and the popup closes either way.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Consent_at_level_33_waits_for_the_permission_answer(bool grant, bool pushStored)
    {
        Device.OperatingSystem = "Android OS 14 / API-34 (UP1A)";
        var popup = Open();
        popup.toggle!.IsOn = true;

        popup.btn_agree!.Press();
        Assert.Equal(["asked android.permission.POST_NOTIFICATIONS"], _calls);
        Assert.Same(popup, Shown());
        // A second press while the question is open must not ask again, so _calls still holds one
        // entry.
        popup.btn_agree.Press();
        Assert.Single(_calls);

        (grant ? Answer!.Value.Granted : Answer!.Value.Denied)();

        Assert.Equal(["asked android.permission.POST_NOTIFICATIONS", "complete"], _calls);
        Assert.Null(Shown());
        Assert.Equal((true, pushStored), (Settings.isTermsOfUse, Settings.IsAllowPush));
    }

    [Fact]
    public void The_back_key_records_no_agreement_and_leaves_the_popup_waiting()
    {
        // Push is stored as on while the popup opens with its toggle off; if the back key saved
        // the toggle, the stored value would turn false.
        Settings.IsAllowPush = true;
        var popup = Open();

        PressBack();

        Assert.Same(popup, Shown());
        Assert.Empty(_calls);
        Assert.Equal((false, true), (Settings.isTermsOfUse, Settings.IsAllowPush));
    }

    [Fact]
    public void Every_showing_starts_with_push_off_and_a_later_call_replaces_the_completion()
    {
        var popup = Open();
        popup.toggle!.IsOn = true;
        // The popup object is reused: after closing, the next Process shows this same instance, so
        // its toggle has to be reset and its old completion replaced.
        popup.Close();

        PopAgreeR.Process(() => _calls.Add("second"));
        Assert.False(popup.toggle.IsOn);
        popup.btn_agree!.Press();

        Assert.Equal(["second"], _calls);
    }

    [Theory]
    [MemberData(nameof(TermsLinks))]
    public void A_tap_on_a_link_of_the_terms_text_opens_the_address_the_language_file_gives_for_it(string key)
    {
        Device.UrlOpener = new RecordingUrlOpener(_opened);
        var popup = Open();
        // Takes what stands between the link tags and strips inner markup, since the drawing holds
        // plain words: "<b>terms</b>" becomes "terms".
        var words = Regex.Replace(Regex.Match(popup.tf_info!.Content, "<link=" + key + ">(.*?)</link>").Groups[1].Value, "<[^>]*>", "");

        Tap(TapOn(words));

        var address = LocalizingManager.GetStr(key);
        // The next check compares the opened address with this same lookup, so the lookup itself
        // has to be shown to give a web address.
        Assert.StartsWith("https://", address, StringComparison.Ordinal);
        Assert.Equal([address], _opened);
        Assert.Same(popup, Shown());
    }

    /// <summary>
    /// Two rows tap a link whose key leads to no web address; the third taps the text behind the
    /// link.
    /// </summary>
    [Theory]
    [InlineData("<link=missing_key>terms</link> and more", "terms")]
    [InlineData("<link=ok>terms</link> and more", "terms")]
    [InlineData("<link=ok>terms</link> and more", " and more")]
    public void A_tap_beside_the_links_or_on_a_link_without_a_web_address_opens_nothing(string content, string tapped)
    {
        Device.UrlOpener = new RecordingUrlOpener(_opened);
        var popup = Open();
        popup.tf_info!.Content = content;

        Tap(TapOn(tapped));

        Assert.Empty(_opened);
        Assert.Same(popup, Shown());
    }

    /// <summary>
    /// "API-33 (TQ1A)" gives the characters "33 ", read as 33. In "x-12" only two characters follow
    /// and still give 12, while "a-b-33" gives "b-3" after its first dash and so no level.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ1A)", 33)]
    [InlineData("Android OS 9 / API-28 (PQ3A)", 28)]
    [InlineData("Android OS 14 / API-34", 34)]
    [InlineData("Darwin 23.1.0", null)]
    [InlineData("x-12", 12)]
    [InlineData("a-b-33", null)]
    [InlineData("", null)]
    public void The_api_level_is_the_three_characters_after_the_first_dash(string os, int? level)
    {
        Assert.Equal(level, PopAgreeR.ReadApiLevel(os));
    }

    public override void Dispose()
    {
        // The operating system name is static and would otherwise leak into later tests.
        Device.OperatingSystem = _os;
        base.Dispose();
    }
}
