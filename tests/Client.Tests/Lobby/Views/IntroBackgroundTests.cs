/*
 * Checks the skeleton figures of the lobby's intro backdrop. The constructor builds the backdrop
 * template under a fresh canvas, and each test steps the host's clock and then reads which
 * animation is current on track 0. One test lets the entrances run out into the idles, the other
 * puts a figure on its idle beforehand.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Lobby.Views;

public sealed class IntroBackgroundTests : HostTest
{
    private readonly BgIntro _intro;

    public IntroBackgroundTests()
    {
        TestClient.Register();
        var canvas = Ui.Canvas("UI").Build();
        _intro = Resources.InstantiateTemplate(SceneIntroLayout.BackdropFigures, canvas)!.GetComponent<BgIntro>()!;
    }

    private static string Playing(SkeletonGraphic? view) => view!.AnimationState!.GetCurrent(0)!.Animation.Name;

    [Fact]
    public void Each_figure_plays_its_entrance_once_and_then_loops_its_own_idle()
    {
        Assert.Equal("intro_start", Playing(_intro.panda));

        Host.StepSeconds(1.4);

        Assert.Equal(("idle1", "idle", "stop", "stop", "intro_idle"),
            (Playing(_intro.panda), Playing(_intro.train), Playing(_intro.bi_front), Playing(_intro.bi_back), Playing(_intro.wild)));
        Assert.True(_intro.panda!.AnimationState!.GetCurrent(0)!.Loop);
        Host.StepSeconds(6);
        Assert.Equal("idle1", Playing(_intro.panda));
    }

    [Fact]
    public void A_figure_that_starts_on_its_idle_keeps_it()
    {
        // Set without looping, so a false Loop three seconds later shows that nothing replaced it
        // with a looping idle.
        _intro.h1!.AnimationState!.SetAnimation(0, "intro_idle", false);

        Host.StepSeconds(3);

        Assert.Equal("intro_idle", Playing(_intro.h1));
        Assert.False(_intro.h1.AnimationState.GetCurrent(0)!.Loop);
    }
}
