/*
 * Checks what happens when the flow reaches a screen that nothing registered: the skip is
 * announced with the screen's name and operation, a step still runs its continuation, and a popup
 * ignores the reactions given to it.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Registry;

/// <summary>A screen that no subsystem registered.</summary>
public sealed class NotBuiltTests : HostTest
{
    [Fact]
    public void Each_skip_of_a_screen_nobody_registered_is_announced_with_its_operation()
    {
        var skipped = new List<string>();
        NotBuilt.Skipped += skipped.Add;

        // The same call is made twice to show that repeated skips are announced again, not merged.
        WebServerManager.NamedScreens.OpenCardlumeLogin("Join");
        WebServerManager.NamedScreens.OpenCardlumeLogin("Join");
        WebServerManager.NamedScreens.OpenCardlumeLogin("MyIds");

        Assert.Equal(["pop_CardlumeLogin Join", "pop_CardlumeLogin Join", "pop_CardlumeLogin MyIds"], skipped);
    }

    [Fact]
    public void A_step_whose_screen_is_not_built_goes_on_with_its_continuation()
    {
        var next = 0;

        WebServerManager.AgreeTerms(() => next++);

        Assert.Equal(1, next);
    }

    [Fact]
    public void An_unbuilt_common_popup_takes_reactions_that_never_run()
    {
        var popup = CommonPopup.Create("t", "m", "ok", "", false, false);
        // The assignment must be accepted without failing, yet the delegate is discarded: reading
        // the property back gives null.
        popup.OnSubmit = static () => throw new InvalidOperationException("ran");

        Assert.Null(popup.OnSubmit);
    }
}
