/*
 * Checks the message popup that has either one button or a pair, driving it through its node tree
 * as a player would. Each test opens the popup from its template, fills it with Init, then reads
 * labels and active flags or presses buttons by node path. xUnit builds a new scene for each test,
 * so popup state carries over only between Init calls within one test. Expected texts go through
 * the same localizing lookup instead of being fixed strings.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Popups.Core;

public sealed class PopBigCommonTests : PopupScene
{
    private static PopBigCommon OpenBig() => Open(PopBigCommon.TEMPLATE).GetComponent<PopBigCommon>()!;

    private static string Label(PopBigCommon popup, string path) => popup.Node.Find(path)!.GetComponent<Text>()!.Content;

    private static bool Shown(PopBigCommon popup, string path) => popup.Node.Find(path)!.ActiveSelf;

    /// <summary>
    /// The fourth Init argument picks the layout: an empty text leaves btn_submit alone on screen,
    /// while "info" hides it and shows btn2_submit and btn2_buy together.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("info", false, true)]
    public void One_label_shows_the_single_button_and_two_labels_show_only_the_pair(string twoBtnTxt, bool single, bool pair)
    {
        var popup = OpenBig();

        popup.Init("popup_purchase_title_txt", "pop_maxalert_title", "ok", twoBtnTxt, null, null);

        Assert.Equal(LocalizingManager.GetStr("popup_purchase_title_txt"), Label(popup, "title/tf_title"));
        Assert.Equal(LocalizingManager.GetStr("pop_maxalert_title"), Label(popup, "scrollview/Viewport/Content/tf_msg"));
        Assert.Equal(single, Shown(popup, "btn_submit"));
        Assert.Equal(pair, Shown(popup, "btn2_submit"));
        Assert.Equal(pair, Shown(popup, "btn2_buy"));
        if (pair)
        {
            Assert.Equal(LocalizingManager.GetStr("ok"), Label(popup, "btn2_submit/tf"));
            Assert.Equal(LocalizingManager.GetStr("info"), Label(popup, "btn2_buy/tf"));
        }
        else
        {
            Assert.Equal(LocalizingManager.GetStr("ok"), Label(popup, "btn_submit/tf"));
        }
    }

    [Theory]
    [InlineData("btn_submit", "", "first")]
    [InlineData("btn2_submit", "info", "first")]
    [InlineData("btn2_buy", "info", "second")]
    public void Each_button_runs_its_callback_and_closes(string button, string twoBtnTxt, string expected)
    {
        var popup = OpenBig();
        var ran = new List<string>();
        // Both layouts share the first callback on their submit button; only btn2_buy runs the
        // second. Comparing the whole list also catches a press that runs both callbacks or one of
        // them twice.
        popup.Init("info", "info", "ok", twoBtnTxt, () => ran.Add("first"), () => ran.Add("second"));

        popup.Node.Find(button)!.GetComponent<Button>()!.Press();

        Assert.Equal([expected], ran);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_three_argument_form_has_one_button_and_no_callbacks()
    {
        var popup = OpenBig();
        // Fills the popup with two buttons and two callbacks first, so the short Init below has to
        // clear old state on the same instance. On a fresh popup the null checks could pass
        // without any clearing.
        popup.Init("info", "info", "ok", "info", () => { }, () => { });

        popup.Init("info", "info", "ok");

        Assert.True(Shown(popup, "btn_submit"));
        Assert.False(Shown(popup, "btn2_buy"));
        Assert.Null(popup.callbackBtn_1);
        Assert.Null(popup.callbackBtn_2);
        // With both callbacks null the press must still close the popup.
        popup.Node.Find("btn_submit")!.GetComponent<Button>()!.Press();
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void A_long_message_starts_scrolled_to_the_top()
    {
        var popup = OpenBig();
        var scroll = popup.Node.Find("scrollview")!.GetComponent<ScrollRect>()!;
        var longText = string.Join("\n", Enumerable.Range(1, 80).Select(i => $"line {i}"));
        LocalizingManager.Reset();
        popup.Init("info", longText, "ok");
        Host.Step(2);
        // Position 0 is the bottom and 1 the top, so the popup is left scrolled down before Init
        // runs again. Without this the final check could pass on a position that was never reset.
        scroll.VerticalNormalizedPosition = 0f;
        Host.Step();

        popup.Init("info", longText, "ok");
        Host.Step();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
