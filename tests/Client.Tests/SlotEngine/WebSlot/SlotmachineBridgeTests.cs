using System.Text;
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The web slot bridge over the desktop's page stand-in: the page's commands, the answers into the page, the back keys and the page's errors.</summary>
public sealed class SlotmachineBridgeTests : HostTest
{
    private readonly SlotmachineBridge _bridge;
    private readonly List<(string Command, string Data)> _handled = new();

    public SlotmachineBridgeTests()
    {
        _bridge = SlotmachineBridge.GetInstance();
    }

    public override void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        base.Dispose();
    }

    /// <summary>
    /// Reads the bridge on each use, so it gives the newest page; a test that needs an earlier one
    /// keeps its own reference.
    /// </summary>
    private WebSlotPageStandIn Page => (WebSlotPageStandIn)_bridge.webView!;

    private Task<string> Echo(string command, string data)
    {
        _handled.Add((command, data));
        return Task.FromResult(data);
    }

    /// <summary>
    /// Null data leaves the query out altogether, unlike an empty text, which still sends the data
    /// parameter.
    /// </summary>
    private void Send(string command, string? data) =>
        Page.Navigate(WebSlotPageStandIn.InAppScheme + "://" + command + (data is null ? "" : "?data=" + WebSlotPageStandIn.Encode(data)));

    private static string Decoded(string statement)
    {
        const string head = "window.onWebviewData('";
        Assert.StartsWith(head, statement);
        // Cuts the head and the closing quote and bracket, then undoes the base64 and the UTF-8.
        return Encoding.UTF8.GetString(Convert.FromBase64String(statement[head.Length..^2]));
    }

    /// <summary>
    /// An address that already has a query gets the return address after &amp;, and one without
    /// gets ?&amp; first.
    /// </summary>
    [Theory]
    [InlineData("https://slots.example/game", "https://slots.example/game?&redirectURI=cardlumeslot")]
    [InlineData("https://slots.example/game?id=7", "https://slots.example/game?id=7&redirectURI=cardlumeslot")]
    public void A_page_opens_full_screen_with_the_in_app_scheme_as_its_return_address(string url, string loaded)
    {
        _bridge.StartWeb(url, Echo);

        Assert.Equal(loaded, Page.Url);
        Assert.True(Page.Shown);
        Assert.Equal((0f, 0f, (float)Screen.Width, (float)Screen.Height), Page.Frame);
        Assert.False(Page.RequestClose());
    }

    [Fact]
    public void An_answer_reaches_the_page_as_base64_of_its_utf8_text_and_a_message_without_data_is_dropped()
    {
        _bridge.StartWeb("https://slots.example/game", Echo);
        Send("pingpong", "été ✓ 스핀");
        Send("pingpong", null);
        Host.Step();

        Assert.Equal([("pingpong", "été ✓ 스핀")], _handled);
        Assert.Equal("été ✓ 스핀", Decoded(Assert.Single(Page.Evaluated)));
    }

    [Theory]
    [InlineData(false, """{"betPerLine":100,"autoSpin":0}""")]
    [InlineData(true, """{"betPerLine":100,"autoSpin":0,"intParams":[1,2],"cheatKey":"{\"window\":[[[1]]]}"}""")]
    public void A_spin_from_the_page_carries_developer_parameters_only_in_developer_mode(bool developer, string passed)
    {
        // Without developer mode intParams and cheatKey are taken out before the handler sees the
        // data. Parsed JSON is compared, so spacing and the order of names do not count.
        SlotDeveloperMode.IsOn = developer;
        _bridge.StartWeb("https://slots.example/game", Echo);
        Send("spin", """{"betPerLine":100,"autoSpin":0,"intParams":[1,2],"cheatKey":"{\"window\":[[[1]]]}"}""");

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(passed), JsonNode.Parse(Assert.Single(_handled).Data)));
    }

    [Fact]
    public void A_handler_that_never_answers_is_given_up_and_blocks_no_other_message()
    {
        var never = new TaskCompletionSource<string>();
        // Only the retry gets a task that stays open. The pingpong is answered at once, so the
        // single statement below is its answer.
        _bridge.StartWeb("https://slots.example/game", (command, data) => command == "network_error_retry" ? never.Task : Task.FromResult("{}"));
        Send("network_error_retry", "");
        Send("pingpong", "x");
        Host.Step();
        Assert.Single(Page.Evaluated);
        Assert.Equal(1, _bridge.WaitingCount);

        // Past the time limit the wait is dropped, so the late result finds no waiting message and
        // adds no statement.
        Host.StepSeconds(SlotmachineBridge.HandlerTimeoutSeconds + 1);
        never.SetResult("late");
        Host.Step();

        Assert.Equal(0, _bridge.WaitingCount);
        Assert.Single(Page.Evaluated);
    }

    [Fact]
    public void A_second_page_closes_the_first_and_listens_with_its_own_handler()
    {
        _bridge.StartWeb("https://slots.example/one", Echo);
        var first = Page;
        _bridge.StartWeb("https://slots.example/two", (command, data) => Task.FromResult("second"));
        // The first page speaks after it was closed; Echo must not hear it, which the empty
        // _handled shows.
        first.Navigate(WebSlotPageStandIn.InAppScheme + "://pingpong?data=a");
        Send("pingpong", "b");
        Host.Step();

        Assert.True(first.Destroyed);
        Assert.Empty(first.Evaluated);
        Assert.Equal("second", Decoded(Assert.Single(Page.Evaluated)));
        Assert.Empty(_handled);
    }

    [Fact]
    public void The_back_keys_reach_an_open_page_and_nothing_without_one()
    {
        var input = ScriptedInput.Install();
        input.Tap(Key.Escape);
        Host.Step(2);

        _bridge.StartWeb("https://slots.example/game", Echo);
        input.Tap(Key.Escape);
        Host.Step(2);
        input.Tap(Key.Backspace);
        Host.Step(2);

        // Three taps give two statements, since the first Escape came before a page was open.
        Assert.Equal([SlotmachineBridge.BackStatement, SlotmachineBridge.BackStatement], Page.Evaluated);
    }

    [Fact]
    public void A_page_error_in_splash_mode_is_reported_once_and_the_page_shows_when_it_is_ready()
    {
        // Set before StartWeb because the page must start hidden: its alpha is 0 until
        // init_browser arrives and 1 after it.
        SlotmachineBridge.option_show_after_splash = true;
        int errors = 0;
        _bridge.OnWebviewError += () => errors++;
        _bridge.StartWeb("https://slots.example/game", Echo);
        Assert.Equal(0f, Page.Alpha);
        Send("init_browser", "{}");
        Assert.Equal(1f, Page.Alpha);

        Page.FailLoading(404, "not found");

        Assert.Equal(1, errors);
    }
}
