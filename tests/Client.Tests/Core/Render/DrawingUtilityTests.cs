/*
 * Checks small drawing and display helpers by stepping the host or by switching their nodes on and
 * off: background scaling, texture scrolling, paired activation, effects on weak devices, a
 * stepping spinner and canned lobby replies. Components that work at activation are set up on an
 * inactive node first, because activating earlier would run them before their fields and lists are
 * filled.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.Render;

public sealed class DrawingUtilityTests : HostTest
{
    /// <summary>
    /// The gap is the screen size minus the picture size on each axis, and the axis with the larger
    /// gap sets the scale. For 1200x1000 over 1000x500 the gaps are 200 and 500, so the height
    /// decides: 1000 / 500 = 2. With equal gaps the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 1000, 500, 2f)]
    [InlineData(2000, 1000, 1000, 1000, 2f)]
    [InlineData(1200, 1000, 1000, 500, 2f)]
    [InlineData(2000, 1000, 1000, 0, 1f)] // gaps 1000 and 1000: left as it is
    public void A_background_covers_the_screen_by_its_larger_gap(int screenWidth, int screenHeight, float width, float height, float expected)
    {
        Screen.SetSize(screenWidth, screenHeight);
        var root = new Node("root");
        root.AddComponent<UIRoot>().ManualHeight = screenHeight;
        var node = new Node("bg", root);
        node.SetActive(false);
        node.Rect.SetSize(new Vector2(width, height));
        node.AddComponent<RawImage>();
        node.AddComponent<AutoSizeTextureBG>();

        node.SetActive(true);

        Assert.Equal(new Vector3(expected, expected, 1f), node.LocalScale);
    }

    [Fact]
    public void A_negative_scroll_rate_runs_down_towards_minus_one_and_wraps_to_zero()
    {
        var node = new Node("water");
        var picture = node.AddComponent<ScrollingTexture>();
        var scroll = node.AddComponent<UV_Scroll>();
        // At -0.5 a second the offset goes from 0 to -1 in two seconds, about 120 frames at sixty
        // a second, which is why 150 frames are run and the wrap is expected between 110 and 125.
        scroll.UVaniRate = new Vector2(-0.5f, 0f);
        var offsets = new List<float>();

        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            offsets.Add(picture.TextureOffset.X);
        }

        Assert.All(offsets, x => Assert.InRange(x, -1f, 0f));
        // The search starts at frame 60 because the first offsets also lie above -0.1 and would be
        // taken for the wrap; by then the offset is near -0.5.
        int wrap = offsets.FindIndex(60, x => x > -0.1f);
        Assert.InRange(wrap, 110, 125);
        Assert.True(offsets[wrap - 1] < -0.9f);
    }

    [Fact]
    public void Switching_the_holder_off_puts_every_listed_object_the_other_way()
    {
        var on = new Node("on");
        var off = new Node("off");
        var holder = new Node("holder");
        holder.SetActive(false);
        var auto = holder.AddComponent<AutoActive>();
        // The null entry checks that an empty slot in the list is passed over without stopping the
        // rest.
        auto.list_active.AddRange([on, null]);
        auto.list_deactive.Add(off);

        holder.SetActive(true);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        holder.SetActive(false);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
    }

    [Theory]
    [InlineData("Android OS 5.1 / API-22 (LMY47D)", false)]
    [InlineData("Android OS 9 / API-28 (PPR1)", true)]
    public void Effects_are_hidden_on_low_quality_devices_at_every_showing(string system, bool shown)
    {
        Device.OperatingSystem = system;
        var effect = new Node("glow");
        var holder = new Node("holder");
        holder.SetActive(false);
        holder.AddComponent<HideEffectLowQualityDevice>()._lst.Add(effect);

        holder.SetActive(true);
        // Forces the opposite of the expected state, so the result is right only if the component
        // applies its choice again at the second activation, and not just at the first.
        effect.SetActive(!shown);
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(shown, effect.ActiveSelf);
    }

    [Fact]
    public void The_spinner_turns_in_steps()
    {
        var spinner = new Node("spinner");
        var loading = new Node("loading").AddComponent<LoadingScript>();
        loading.image = spinner;
        loading.timeStep = 0.1f;
        loading.oneStepAngle = -30f;

        // 0.35 seconds holds three whole steps of 0.1, which turn the spinner by -90 degrees; the
        // angle is read back as 270.
        Host.StepSeconds(0.35);

        Assert.Equal(360f - 90f, spinner.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(TestCode_ToC_LOBBY.E_TESTJSON.NONE, "")]
    [InlineData(TestCode_ToC_LOBBY.E_TESTJSON.OFFER_PRODUCT, "offer")]
    [InlineData(TestCode_ToC_LOBBY.E_TESTJSON.ATTENDANCE, "days")]
    public void Canned_lobby_replies_follow_the_chosen_kind(TestCode_ToC_LOBBY.E_TESTJSON kind, string expected)
    {
        var source = TestCode_ToC_LOBBY.GetInstance()!;
        source.offerProduct = "offer";
        source.attendance = "days";
        // The kind selects which field is returned. NONE gives an empty text even though both
        // fields are filled.
        source.testJson = kind;

        Assert.Equal(expected, source.GetLobbyJson());
    }
}
