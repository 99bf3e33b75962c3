/*
 * Exercises the consent popup through its toggles and buttons, and the static push rule on its
 * own. Open shows the popup with a callback that records completion; the tests then click, and
 * compare the stored settings and the dated text in the slider popup, read by Slid and predicted
 * by Dated. Each test starts in a freshly entered lobby.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Account;

/// <summary>
/// The consent popup: the push rule shared with the settings screen (the pair it applies and the dated message it
/// slides in), the start button that needs both mandatory consents, agree-all, and the push choices it stores.
/// </summary>
public sealed class ConsentPopupTests : LobbyTest
{
    /// <summary>
    /// Gets one entry per run of the completion callback, so comparing with a single "done" also
    /// catches a second run.
    /// </summary>
    private readonly List<string> _completed = [];

    public ConsentPopupTests()
    {
        EnterLobby();
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopAgree.TEMPLATE)!;

    /// <summary>
    /// Null when the slider was never created or is hidden, which stands for "no message" in the
    /// push cases.
    /// </summary>
    private static string? Slid() =>
        PopupManager.GetInstance()!.Get(PopSlider.TEMPLATE) is { ActiveSelf: true } slider ? slider.Find("label")!.GetComponent<Text>()!.Content : null;

    /// <summary>
    /// Takes the date from the client's Clock, so that the expected text carries the same day as
    /// the one slid in.
    /// </summary>
    private static string Dated(string key) => LocalizingManager.GetStr(key, Clock.Now.Year, Clock.Now.Month, Clock.Now.Day);

    private static Toggle Toggle(string row) => Popup.Find(row + "/Toggle")!.GetComponent<Toggle>()!;

    private PopAgree Open()
    {
        var popup = PopAgree.Process(() => _completed.Add("done"))!;
        Host.Step(2);
        return popup;
    }

    /// <summary>
    /// Night push cannot stay on without push. Turning push off takes night down too (first row),
    /// and turning night on from nothing brings push up (second row). The message depends on the
    /// old pair as well: the result off/off reads push_all_off when night was on before, but
    /// push_off when it was already off.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool, string?> PushChanges => new()
    {
        // old push, old night, new push, new night -> push, night, message
        { true, true, false, true, false, false, "push_all_off" },
        { false, false, false, true, true, true, "push_all_on" },
        { false, false, true, false, true, false, "push_on" },
        { true, true, true, false, true, false, "push_night_off" },
        { true, false, false, false, false, false, "push_off" },
        { true, false, true, true, true, true, "push_night_on" },
        { true, true, true, true, true, true, null },
    };

    [Theory]
    [MemberData(nameof(PushChanges))]
    public void A_push_change_keeps_night_push_behind_push_and_says_what_changed(
        bool oldPush, bool oldNight, bool newPush, bool newNight, bool push, bool night, string? message)
    {
        var result = PopAgree.ChangePushOptions(oldPush, oldNight, newPush, newNight);

        Assert.Equal((push, night), result);
        Assert.Equal(message is null ? null : Dated(message), Slid());
    }

    [Fact]
    public void Start_after_push_alone_stores_push_on_and_night_off_and_continues()
    {
        var settings = PlayerSettingData.GetInstance();
        // Set on beforehand to show that opening the popup already clears a stored night choice,
        // before anything is clicked.
        settings.IsAllowNightPush = true;
        var popup = Open();
        Assert.False(settings.IsAllowNightPush);
        Assert.False(popup.btn_start!.IsEnable);

        // These two are the mandatory consents; the push toggle does not count towards enabling
        // the start button.
        Click(Toggle("gameagree").Node);
        Click(Toggle("personalInfo").Node);
        Click(Toggle("pushAgree").Node);
        Assert.Equal(Dated("push_on"), Slid());
        Assert.True(popup.btn_start.IsEnable);
        Click(Popup.Find("btn_start")!);

        // The slider read push_on after the toggle, so start slides in a message of its own for
        // the night choice left off.
        Assert.Equal(Dated("push_night_off"), Slid());
        Assert.Equal((true, false), (settings.IsAllowPush, settings.IsAllowNightPush));
        Assert.Equal(["done"], _completed);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Night_push_turned_on_alone_brings_push_along()
    {
        Open();

        Click(Toggle("nightPushAgree").Node);

        Assert.Equal((true, true), (Toggle("pushAgree").IsOn, Toggle("nightPushAgree").IsOn));
        Assert.Equal(Dated("push_all_on"), Slid());
    }

    [Fact]
    public void Start_without_both_mandatory_consents_does_nothing()
    {
        var popup = Open();
        Click(Toggle("gameagree").Node);

        // Clicks the node even though the button is disabled; the click must neither complete nor
        // close the popup.
        Click(Popup.Find("btn_start")!);

        Assert.False(popup.btn_start!.IsEnable);
        Assert.Empty(_completed);
        Assert.True(Popup.ActiveSelf);
    }

    [Fact]
    public void Agree_all_turns_every_consent_on_and_stores_both_push_choices()
    {
        Open();

        // One press does it all: it sets the toggles, stores both choices and completes, with no
        // press on start.
        Click(Popup.Find("btn_agreeAll")!);

        Assert.Equal(Dated("push_all_on"), Slid());
        Assert.True(PlayerSettingData.GetInstance().IsAllowPush);
        Assert.True(PlayerSettingData.GetInstance().IsAllowNightPush);
        Assert.Equal(["done"], _completed);
    }
}
