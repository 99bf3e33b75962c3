/*
 * Checks that a Seam keeps a filled value until the engine host is disposed, then returns to its
 * default, and rejects null. Probe is static and shared, so each test has to leave it at its
 * default.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Registry;

public sealed class SeamTests
{
    private static readonly Func<string> Default = static () => "default";
    private static readonly Seam<Func<string>> Probe = new(Default);

    [Fact]
    public void A_filled_seam_returns_to_its_default_at_the_next_engine_reset()
    {
        using (HeadlessHost.Start())
        {
            Probe.Value = static () => "filled";
            Assert.True(Probe.IsFilled);
            Assert.Equal("filled", Probe.Value());
        }

        Assert.False(Probe.IsFilled);
        Assert.Same(Default, Probe.Value);
    }

    [Fact]
    public void A_seam_refuses_to_hold_nothing()
    {
        // The setter throws before it touches the held value.
        Assert.Throws<ArgumentNullException>(() => Probe.Value = null!);
        Assert.Same(Default, Probe.Value);
    }
}
