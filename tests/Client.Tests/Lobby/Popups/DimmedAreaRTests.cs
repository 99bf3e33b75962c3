/*
 * Checks the backdrop behind a popup: when it fades in, when it takes over at full strength from a
 * popup just closed, and what colour a hide leaves it with. The engine's stepped frames set the
 * timing.
 */
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Lobby.Popups;

public sealed class DimmedAreaRTests : PopupScene
{
    /// <summary>
    /// Gaps of 3 and 5 frames fall within the limit, 7 and 30 beyond it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(7, true)]
    [InlineData(30, true)]
    public void A_popup_replacing_the_only_one_within_a_tenth_of_a_second_dims_at_once(int framesBetween, bool fades)
    {
        Open("pop_a");
        Host.StepSeconds(0.5);
        Manager.Close("pop_a");

        Host.Step(framesBetween);
        var b = Open("pop_b");

        Assert.Equal((true, fades ? 0f : 0.5f), DimState(b));
        Host.StepSeconds(0.15);
        Assert.Equal((true, 0.5f), DimState(b));
    }

    [Fact]
    public void A_hidden_backdrop_goes_back_to_its_own_colour_even_mid_fade()
    {
        var a = Open("pop_a");
        // Two frames leave the fade unfinished, so the half alpha expected below must come from
        // the hide.
        Host.Step(2);

        Manager.Close("pop_a");

        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), Dimmer(a).GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_fade_cut_short_by_a_hide_still_lets_a_quick_replacement_dim_at_once()
    {
        Open("pop_a");
        Host.Step(2);
        Manager.Close("pop_a");

        Host.Step(2);
        var b = Open("pop_b");

        Assert.Equal((true, 0.5f), DimState(b));
    }

    [Fact]
    public void SetAlpha_keeps_the_colour()
    {
        // Fetched without being opened, so no fade touches the alpha.
        var a = Manager.Get("pop_a")!;
        var image = Dimmer(a).GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.3f, 0.4f, 1f);

        Dimmer(a).SetAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.25f), image.Color);
    }
}
