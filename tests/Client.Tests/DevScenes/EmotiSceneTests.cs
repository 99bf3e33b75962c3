/*
 * Tests the emoticon scene: text bubbles over seats, the companion buttons, the switch between
 * image and text emoticons, and the bottom bar. The constructor turns emoticons on before the
 * scene loads, and Press calls a button's handler and steps one frame so the views can react.
 * Results are read from the bubble of a seat and from the settings singletons.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The emoticon scene: seat emoticons, the companion buttons, the kind toggle and the bar, with emoticons on and off.</summary>
public sealed class EmotiSceneTests : HostTest
{
    private readonly TestEmoti _scene;

    public EmotiSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        Host.LoadScene(TestEmoti.SceneName);
        Host.Step(2);
        _scene = Scenes.FindFirst<TestEmoti>()!;
    }

    private void Press(string path)
    {
        var button = _scene.Node.Find(path)!;
        button.GetComponent<EventListenerCanvas>()!.onClick!(button);
        Host.Step();
    }

    /// <summary>
    /// Seats are matched by tableIdx, not by the order in which the views are found; First throws
    /// when no view has that seat.
    /// </summary>
    private static ViewBubbleEmoti Bubble(int seat) => Scenes.FindAll<ViewEmoti>().First(v => v.tableIdx == seat).viewBubbleEmoti!;

    private static string BubbleText(int seat) => Bubble(seat).Content;

    [Fact]
    public void A_text_button_shows_a_text_emoticon_over_its_seat_that_clears_after_two_seconds()
    {
        Press("TEST/btn_test2");
        Assert.True(Bubble(2).IsShown);
        Assert.NotEqual("", BubbleText(2));
        Assert.Equal(0, GameServerData.GetInstance().dic_index[2]);

        // Looks half a second before the display time ends and then a full second past it, which
        // leaves room for the frame Press has already stepped.
        Host.StepSeconds(ViewEmoti.TEXT_SECONDS - 0.5);
        Assert.True(Bubble(2).IsShown);
        Host.StepSeconds(1.5);
        Assert.False(Bubble(2).IsShown);
    }

    [Fact]
    public void With_emoticons_switched_off_the_buttons_show_nothing_and_the_bar_does_not_open()
    {
        // The flag is switched off after loading, so it has to be read at the moment of the press
        // and not just at start-up.
        PlayerSettingData.GetInstance().isEnableEmoti = false;
        Press("TEST/btn_test1");
        Press("TEST/btn_on");
        Assert.False(Bubble(1).IsShown);
        Assert.Null(Scenes.FindFirst<PopEmotiBottom>());
    }

    /// <summary>
    /// Button numbers are not character numbers: 1 picks GCR02 and 2 picks GCR01.
    /// </summary>
    [Theory]
    [InlineData(0, "GCR00")]
    [InlineData(1, "GCR02")]
    [InlineData(2, "GCR01")]
    [InlineData(5, "GCR05")]
    public void A_companion_button_picks_its_character(int button, string girl)
    {
        // The scene starts on one of GCR00 to GCR03, so GCR05 from button 5 is certain to be a
        // change.
        Assert.Matches("^GCR0[0-3]$", WebServerData.GetInstance().settingData.girlchar);
        Press("TEST/btn_girl" + button);
        Assert.Equal(girl, WebServerData.GetInstance().settingData.girlchar);
    }

    [Fact]
    public void The_toggle_switches_the_stored_kind_and_its_label()
    {
        var settings = PlayerSettingData.GetInstance();
        // The starting kind is not fixed, so the expectation is relative: 0 becomes 1 and anything
        // else becomes 0.
        int before = settings.EmotiType;
        Press("TEST/btn_toggle");
        Assert.Equal(before == 0 ? 1 : 0, settings.EmotiType);
        Assert.Equal(settings.EmotiType != 0 ? "txt" : "img", _scene.btn_toggle!.Find("tf")!.GetComponent<Text>()!.Content);
    }
}
