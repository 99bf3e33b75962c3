/*
 * Feeds verification messages as JSON through AgeverificationData.Parse and Ageverification, then
 * checks two traces: the calls recorded by the TestHub and the records raised by
 * OnAgeverification. Run does this for every test and returns both. A message of the right type
 * raises the event whether it succeeded or failed, while any other input leaves both traces empty.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class AgeverificationTests
{
    private static (List<string> Calls, List<AgeverificationData> Raised) Run(string json)
    {
        var test = new TestHub();
        var raised = new List<AgeverificationData>();
        void Record(AgeverificationData record) => raised.Add(record);
        AgeverificationData.OnAgeverification += Record;
        try
        {
            AgeverificationData.Ageverification(AgeverificationData.Parse(json), test.Services);
        }
        finally
        {
            // The event is static, so a handler left behind would go on recording in later tests;
            // finally removes it even when the handling throws.
            AgeverificationData.OnAgeverification -= Record;
        }
        return (test.Calls, raised);
    }

    [Theory]
    [InlineData("AUTH", new[] { "sign in ''", "analytics adulte_success" })]
    [InlineData("RESET_SECOND_PASSWORD", new[] { "sign in 'RESET_SECOND_PASSWORD'" })]
    [InlineData("SOMETHING_ELSE", new string[0])]
    [InlineData("", new string[0])]
    public void A_successful_verification_runs_the_step_its_action_names_then_raises_the_event(string action, string[] calls)
    {
        // With two dollar signs only doubled braces interpolate, which leaves the JSON's own
        // braces as text.
        var (seen, raised) = Run($$"""{"type":"ageverification","result":"success","action":"{{action}}","message":"m"}""");

        Assert.Equal(calls, seen);
        // Unknown and empty actions run no step, yet the event still carries the action exactly as
        // received.
        Assert.Equal(action, Assert.Single(raised).action);
    }

    [Fact]
    public void A_failed_verification_shows_its_message_and_still_raises_the_event()
    {
        var (seen, raised) = Run("""{"type":"ageverification","result":"fail","action":"AUTH","message":"Too young"}""");

        var title = LocalizingManager.GetStr("pop_verification_title");
        // The expected title and button go through LocalizingManager too, so the test holds
        // whatever text is loaded.
        Assert.Equal([$"popup {title}|Too young|{LocalizingManager.GetStr("ok")}"], seen);
        Assert.Single(raised);
    }

    [Theory]
    [InlineData("""{"type":"identity","result":"success","action":"AUTH"}""")]
    [InlineData("""{"result":"fail","message":"x"}""")]
    [InlineData("not json")]
    public void A_result_of_another_type_does_nothing(string json)
    {
        var (seen, raised) = Run(json);

        Assert.Empty(seen);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_successful_verification_for_the_second_password_opens_its_popup_on_the_register_panel()
    {
        var opened = new List<bool>();
        WebServerManager.NamedScreens.OpenSecondPassword = opened.Add;
        try
        {
            var (seen, raised) = Run("""{"type":"ageverification","result":"success","action":"SECONDPASSWORD"}""");

            Assert.Equal([true], opened);
            // The popup opens through the static NamedScreens hook, not the hub's services, so no
            // call is recorded. ResetAll must run afterwards to clear that hook.
            Assert.Empty(seen);
            Assert.Single(raised);
        }
        finally
        {
            Seams.ResetAll();
        }
    }
}
