/*
 * Opens an Ironmere machine, joins the picture names of its base and free jackpot lists, six in
 * all, and requires a sprite for each name that is found and is not a placeholder.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Ironmere;

public sealed class IronmereArtTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_jackpot_of_the_top_bar_shows_a_drawn_name_in_base_and_free_spins()
    {
        var rules = SlotRuleManager.Instance!;
        var names = rules.list_base_jackpot.Concat(rules.list_free_jackpot).Select(entry => entry.img_name).ToList();
        Assert.Equal(6, names.Count);
        Assert.All(names, name => Assert.True(Sprites.TryGet(name, out var sprite) && !sprite.IsPlaceholder, name));
    }
}
