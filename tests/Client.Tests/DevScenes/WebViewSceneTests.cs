/*
 * Checks which addresses the web view scenes open and which they refuse. The pages come from
 * environment variables that a test sets after loading the scene, and a recording opener collects
 * the addresses instead of starting a browser. The same address rule is tested directly and
 * through the scenes, and the bridge scene is also tested for the answers it gives. Dispose
 * removes the variables again, since they belong to the whole process.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The web view scenes: the pages come from the developer's settings, and only web addresses open.</summary>
public sealed class WebViewSceneTests : HostTest
{
    /// <summary>
    /// Shared with the opener installed in the constructor, so an address passed to the device
    /// shows up here.
    /// </summary>
    private readonly List<string> _opened = [];

    public WebViewSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        Device.UrlOpener = new RecordingUrlOpener(_opened);
    }

    /// <summary>
    /// Setting a variable to null removes it. Without this, a test that expects a setting to be
    /// missing could find one left by another test.
    /// </summary>
    public override void Dispose()
    {
        foreach (var variable in new[] { DevSceneSettings.SamplePageVariable, DevSceneSettings.VerifyHostVariable, DevSceneSettings.TestAccountVariable, DevSceneSettings.WebServerVariable })
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        base.Dispose();
    }


    /// <summary>
    /// An accepted address comes back unchanged, port and query included. Another scheme, a missing
    /// scheme or an empty text gives null.
    /// </summary>
    [Theory]
    [InlineData("https://pages.example/sample", "https://pages.example/sample")]
    [InlineData("http://127.0.0.1:8080/a?b=1", "http://127.0.0.1:8080/a?b=1")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://pages.example/x", null)]
    [InlineData("pages.example/sample", null)]
    [InlineData("", null)]
    public void Only_absolute_http_and_https_addresses_are_web_addresses(string text, string? expected)
    {
        Assert.Equal(expected, DevSceneSettings.WebAddress(text));
    }

    [Fact]
    public void The_verification_page_is_opened_for_the_test_account_of_the_settings_and_not_without_it()
    {
        Host.LoadScene(TestWebView.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestWebView>()!;
        Environment.SetEnvironmentVariable(DevSceneSettings.VerifyHostVariable, "verify.example");

        // Only the host is set at this point, so nothing opens and the label names the variable
        // that is still missing.
        scene.OnButton(2);
        Assert.Empty(_opened);
        Assert.Contains(DevSceneSettings.TestAccountVariable, scene.tf!.Content, StringComparison.Ordinal);

        Environment.SetEnvironmentVariable(DevSceneSettings.TestAccountVariable, "12 34");
        scene.OnButton(2);

        // The account is escaped before it goes into the query, so the space in "12 34" becomes
        // %20. One entry also confirms that the earlier press opened nothing.
        Assert.Equal(["https://verify.example:8443/verify_adult_poker.jsp?ID=12%2034"], _opened);
    }

    [Fact]
    public void The_sample_page_setting_opens_only_as_a_web_address()
    {
        Host.LoadScene(TestWebView.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestWebView>()!;

        Environment.SetEnvironmentVariable(DevSceneSettings.SamplePageVariable, "file:///etc/passwd");
        scene.OnButton(1);
        Environment.SetEnvironmentVariable(DevSceneSettings.SamplePageVariable, "https://pages.example/sample");
        // The same scene is pressed twice with different settings, so the page is read at each
        // press; the refused file address leaves no entry in the list.
        scene.OnButton(1);

        Assert.Equal(["https://pages.example/sample"], _opened);
    }

    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void The_web_slot_scene_opens_nothing_for_an_empty_or_non_web_address(string address)
    {
        Host.LoadScene(TestWebViewSlotmachine.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestWebViewSlotmachine>()!;
        // The address comes from the input field here, not from a variable, and typed text must
        // pass the same test.
        scene.tf_input!.Text = address;

        Assert.Null(scene.Open());
    }

    [Fact]
    public void The_bridge_scene_answers_every_command_with_a_value_from_0_to_100()
    {
        // Twenty different commands sample the answers. Reading Result waits for each task, so the
        // list holds finished JSON texts.
        var answers = Enumerable.Range(0, 20).Select(i => TestBrowserBridge.Answer("cmd" + i, "").Result).ToList();

        Assert.All(answers, answer =>
        {
            var value = System.Text.Json.JsonDocument.Parse(answer).RootElement.GetProperty("value").GetInt32();
            // Both ends are allowed, so 0 and 100 are valid answers.
            Assert.InRange(value, 0, 100);
        });
    }

    [Fact]
    public void The_bridge_scene_opens_the_test_page_of_the_developer_web_server_only_when_it_is_set()
    {
        Host.LoadScene(TestBrowserBridge.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestBrowserBridge>()!;
        // With no web server set there is no page, so Open reports false and the scene stays as it
        // is.
        Assert.False(scene.Open());

        Environment.SetEnvironmentVariable(DevSceneSettings.WebServerVariable, "http://127.0.0.1:9000/");
        // The setting ends in a slash, and the page path is joined to it without doubling that
        // slash.
        Assert.Equal("http://127.0.0.1:9000/common/test_slot/test_bridge.html", DevSceneSettings.BridgePage);
        Assert.True(scene.Open());
    }
}
