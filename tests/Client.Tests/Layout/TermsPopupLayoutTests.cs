using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The terms popup read as the player reads it: its texts readable, in the client's language, its panel fitting them.</summary>
public sealed class TermsPopupLayoutTests : PopupScene
{
    public TermsPopupLayoutTests() => KeyValueStore.Default.DeleteAll();

    [Fact]
    public void The_panel_fits_the_terms_the_push_consent_and_the_button_without_an_empty_middle()
    {
        PopAgreeR.Process(static () => { });
        Host.Step(2);
        var policy = Manager.Get(PopAgreeR.TEMPLATE)!.Find("privacyPolicy")!;

        LayoutCheck.AssertReadable();
        var terms = LayoutCheck.TextBox(policy.Find("tf_info")!.GetComponent<Text>()!);
        var push = policy.Find("Toggle")!.Rect.GetWorldRect();
        var panel = policy.Rect.GetWorldRect();
        // The push consent follows the terms' last line closely, however tall the panel.
        Assert.True(terms.Y - push.YMax < panel.Height / 6f, $"an empty band of {terms.Y - push.YMax} under the terms in a panel {panel.Height} tall");
        Assert.Equal(LocalizingManager.GetStr(PopAgreeR.PushTextKey), policy.Find("tf_push")!.GetComponent<Text>()!.Content);
    }
}
