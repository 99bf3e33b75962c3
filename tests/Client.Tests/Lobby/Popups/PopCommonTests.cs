/*
 * Checks the common popup from its filling to its closing: PopCommon.Create fills and shows it,
 * the caller then sets the reactions, and a button or the back key closes it. The popup is reused
 * between questions, so labels and reactions must not leak from one to the next; several tests
 * open it again to prove that. Reactions add a word to _ran, which shows what ran and in what
 * order. The last tests cover the ready-made connection popups built on it.
 */
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Popups;

public sealed class PopCommonTests : PopupScene
{
    private const string Path = Root + "/pop_common(Clone)";
    private readonly List<string> _ran = new();

    /// <summary>
    /// Looks among inactive nodes too, so that a hidden button can be found and checked as hidden.
    /// </summary>
    private static Node Child(string path) => Scenes.FindNode(Path + "/body/" + path, includeInactive: true)!;

    private static bool Shown(string path) => Child(path).ActiveInHierarchy;

    private static string Label(string path) => Child(path).GetComponent<Text>()!.Content;

    private static void Press(string button) => Child(button).GetComponent<Button>()!.Press();

    /// <summary>
    /// The reactions are set after Create, which takes none itself.
    /// </summary>
    private PopCommon Ask(bool useClose = true)
    {
        var popup = PopCommon.Create("Title", "Message", "Yes", "No", useClose, false);
        popup.OnSubmit = () => _ran.Add("submit");
        popup.OnCancel = () => _ran.Add("cancel");
        return popup;
    }

    /// <summary>
    /// An empty submit text falls back to "확인", while an empty cancel text hides its button. The
    /// close button and the asset row follow their flags.
    /// </summary>
    [Theory]
    [InlineData("", "", false, false, "확인", false, false, false)]
    [InlineData("Yes", "No", true, true, "Yes", true, true, true)]
    [InlineData("Yes", "", true, false, "Yes", false, true, false)]
    public void Init_fills_the_labels_and_shows_the_optional_parts(
        string submit, string cancel, bool useClose, bool useAsset,
        string submitShown, bool cancelShown, bool closeShown, bool assetShown)
    {
        PopCommon.Create("Title", "Line one<br>line two", submit, cancel, useClose, useAsset);

        Assert.Equal(("Title", "Line one<br>line two", submitShown), (Label("tf_title"), Label("tf_msg"), Label("grid/btn_submit/text")));
        Assert.Equal((true, cancelShown, closeShown, assetShown),
            (Shown("grid/btn_submit"), Shown("grid/btn_cancel"), Shown("btn_close"), Shown("assets")));
        if (cancelShown)
        {
            Assert.Equal(cancel, Label("grid/btn_cancel/text"));
        }
    }

    [Theory]
    [InlineData("grid/btn_submit", new[] { "submit" })]
    [InlineData("grid/btn_cancel", new[] { "cancel" })]
    [InlineData("btn_close", new string[0])]
    public void Each_button_closes_the_popup_runs_its_reaction_once_and_forgets_both(string button, string[] expected)
    {
        var popup = Ask();

        Press(button);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(0, Manager.GetShowPopupCount());
        Assert.Equal(expected, _ran);
        Assert.Null(popup.OnSubmit);
        Assert.Null(popup.OnCancel);

        // Opened again without being filled or given new reactions: if the old ones had been kept,
        // this press would add a second "submit".
        Open(PopCommon.TEMPLATE);
        Press("grid/btn_submit");
        Assert.Equal(expected, _ran);
    }

    [Fact]
    public void A_pointer_click_on_the_drawn_submit_button_submits()
    {
        var popup = Ask();
        // One frame passes before the button's rectangle is read, and press and release get a
        // frame each, as a real click would.
        Host.Step();
        var centre = Child("grid/btn_submit").Rect.GetWorldRect().Center;

        Input.Press(centre.X, centre.Y);
        Host.Step();
        Input.Release();
        Host.Step();

        Assert.Equal(new[] { "submit" }, _ran);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_popup_draws_its_texts_on_the_panel_above_the_scene()
    {
        PopCommon.Create("제목", "본문 메시지", "", "취소", true, false);
        Host.Step();

        var draws = ((RecordingRenderer)Graphics.Renderer).Commands;
        // Each text must be drawn exactly once, including the default submit label that stands in
        // for the empty one.
        Assert.Single(draws, c => c.Text == "제목");
        Assert.Single(draws, c => c.Text == "본문 메시지");
        Assert.Single(draws, c => c.Text == "확인");
        Assert.Single(draws, c => c.Text == "취소");
        Assert.Contains(draws, c => c.Texture?.Name == "panel_dark");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_back_key_closes_without_a_reaction_only_when_the_close_button_is_in_use(bool useClose, bool staysOpen)
    {
        var popup = Ask(useClose);

        PressBack();

        Assert.Equal(staysOpen, popup.Node.ActiveSelf);
        Assert.Empty(_ran);
        if (staysOpen)
        {
            // The popup that refused to close is still last in the back list, so the next back
            // press goes to it again.
            Assert.Same(popup.Node, BackManager.GetInstance()!.list[^1]);
        }
        else
        {
            Assert.Null(popup.OnSubmit);
        }
    }

    [Fact]
    public void Init_fills_a_popup_that_was_never_shown()
    {
        // Get hands over the popup while it is still hidden, so what Init writes now has to
        // survive the first opening.
        var popup = Manager.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;

        popup.Init("Title", "Message", "", "", false, true);
        Open(PopCommon.TEMPLATE);

        Assert.Equal(("Title", "Message", "확인"), (Label("tf_title"), Label("tf_msg"), Label("grid/btn_submit/text")));
        Assert.True(Shown("assets"));
    }

    [Fact]
    public void Submit_without_a_reaction_only_closes()
    {
        var popup = PopCommon.Create("", "Message", "", "", false, false);

        Press("grid/btn_submit");

        Assert.False(popup.Node.ActiveSelf);
        // An exception from the missing reaction would turn up here.
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_reaction_that_asks_again_keeps_the_new_question_s_reactions()
    {
        var popup = Ask();
        popup.OnSubmit = () =>
        {
            // Create reuses the popup that is just being answered. Closing it and forgetting its
            // reactions must therefore come before the reaction runs; afterwards, they would hide
            // the new question and wipe "second submit".
            var again = PopCommon.Create("Again", "Sure?", "", "", false, false);
            again.OnSubmit = () => _ran.Add("second submit");
        };

        Press("grid/btn_submit");
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("Again", Label("tf_title"));
        Press("grid/btn_submit");

        Assert.Equal(new[] { "second submit" }, _ran);
    }

    [Fact]
    public void The_connection_error_popup_has_one_button_that_quits()
    {
        PopCommon.CreatePopError();

        Assert.Equal(("", LocalizingManager.GetStr("err_connect"), "확인"), (Label("tf_title"), Label("tf_msg"), Label("grid/btn_submit/text")));
        Assert.Equal((false, false), (Shown("grid/btn_cancel"), Shown("btn_close")));
        // Checked before the press, so that the request below is known to come from the button and
        // not from showing the popup.
        Assert.False(Application.IsQuitRequested);

        Press("grid/btn_submit");

        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void The_game_server_s_connect_error_opens_the_common_popup()
    {
        // The callback becomes the submit reaction, and the title stays empty.
        GameServerPopups.ConnectError("No route", () => _ran.Add("ok"));

        Assert.Equal(("", "No route"), (Label("tf_title"), Label("tf_msg")));
        Press("grid/btn_submit");
        Assert.Equal(new[] { "ok" }, _ran);
    }
}
