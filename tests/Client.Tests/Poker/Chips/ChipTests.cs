/*
 * Checks how amounts of money turn into chips, both in the pile of the pot (ViewChips) and in the
 * chips a seat throws (ChipThrow). The constructor registers and loads a small scene holding one
 * of each, then gives the throw the pot as its target. Bets arrive through the static RaiseBetting
 * and are matched by seat index, and movement and fading advance only when the host is stepped.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Poker;

namespace Cardlume.Client.Tests.Poker.Chips;

public sealed class ChipTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ViewChips _pot;
    private readonly ChipThrow _throw;

    public ChipTests()
    {
        _host = HeadlessHost.Start();
        ArtLibrary.Install();
        new PokerSubsystem().Register(new Cardlume.Core.ClientRegistry());
        // The scene must be registered before LoadScene can build it. Index 2 makes this throw
        // answer to bets of seat 2.
        Scenes.Register("SceneChips", static _ =>
            Ui.Canvas("Table").Children(
                SceneInGamePokerLayout.PotPiles<ViewChips>("viewChips"),
                Ui.Node("throw").Size(1f, 1f).Children(Ui.Node("start").Pos(-400f, -200f).Size(1f, 1f))
                    .With<ChipThrow>(static t => t.index = 2)
                    .Do(static n => n.GetComponent<ChipThrow>()!.target_start = n.Find("start")))
            .Build());
        _host.LoadScene("SceneChips");
        _pot = _host.Get("Table/viewChips").GetComponent<ViewChips>()!;
        _throw = _host.Get("Table/throw").GetComponent<ChipThrow>()!;
        _throw.InitTargetPosition(_pot.Node);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each colour has four faces, so index 15 gives colour 15 / 4 + 1 = 4 and face 15 % 4 = 3,
    /// which is 1000. Index 16 wraps round to the first chip.
    /// </summary>
    [Theory]
    [InlineData(0, "img_chip_01_1")]
    [InlineData(3, "img_chip_01_1000")]
    [InlineData(4, "img_chip_02_1")]
    [InlineData(15, "img_chip_04_1000")]
    [InlineData(16, "img_chip_01_1")]
    public void A_chip_is_named_by_its_colour_and_face(int index, string name) => Assert.Equal(name, ChipObject.GetSpriteName(index));

    [Fact]
    public void Every_chip_name_draws_a_chip_of_its_value()
    {
        for (int index = 0; index < 16; index++)
        {
            // The largest value, 10^15, is below 2^53, so the double holds it exactly before the
            // cast.
            Assert.Equal((long)Math.Pow(10, index), PokerArt.ChipValue(ChipObject.GetSpriteName(index)));
        }
    }

    /// <summary>
    /// Chips go from the highest digit down: 1234 gives 1 + 2 + 3 + 4 = 10 chips. 999 would need
    /// 27, so the limit leaves nine hundreds and one ten. Zero digits add nothing.
    /// </summary>
    [Theory]
    [InlineData(1234L, new[] { 3, 2, 2, 1, 1, 1, 0, 0, 0, 0 })]
    [InlineData(999L, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 1 })]
    [InlineData(100_000_001L, new[] { 8, 0 })]
    [InlineData(0L, new int[0])]
    public void A_bet_throws_a_chip_per_unit_of_each_digit_at_most_ten(long amount, int[] powers)
    {
        ChipThrow.RaiseBetting(2, amount);

        Assert.Equal(powers.Select(static p => ChipObject.GetSpriteName(p)), _throw.list.Select(c => c.GetComponent<ChipObject>()!.spr!.SpriteName));
    }

    [Fact]
    public void Another_seats_bet_leaves_the_throw_alone_and_a_new_bet_replaces_the_old_chips()
    {
        ChipThrow.RaiseBetting(2, 30);
        ChipThrow.RaiseBetting(1, 5);
        Assert.Equal(3, _throw.list.Count);

        ChipThrow.RaiseBetting(2, 2);

        Assert.Equal(2, _throw.list.Count);
    }

    [Fact]
    public void The_throw_fades_and_goes_back_to_the_pool()
    {
        ChipThrow.RaiseBetting(2, 12);
        // Kept before the list empties, to show that the chip is switched off when it leaves.
        var chip = _throw.list[0];

        _host.StepSeconds(ChipThrow.TIME_ALPHA_DELAY + ChipThrow.TIME_ALPHA + 0.1);

        Assert.Empty(_throw.list);
        Assert.False(chip.ActiveSelf);
    }

    [Fact]
    public void A_growing_pot_drops_only_the_chips_it_added()
    {
        _pot.Init(30_500);
        Assert.Equal(["img_chip_02_1", "img_chip_02_1", "img_chip_02_1", "img_chip_01_100", "img_chip_01_100", "img_chip_01_100", "img_chip_01_100", "img_chip_01_100"],
            Names(_pot.list));
        // One shadow per pile: three chips of 10,000 and five of 100 make two piles.
        Assert.Equal(2, _pot.list_shadow.Count);

        _pot.Init(50_500);
        var pile = _pot.list.Take(5).ToList();

        // Chips lie 4 apart, so the fourth rests at 12 and the fifth at 16. Right after the growth
        // the fourth is already in place, while the fifth starts more than 40 above its rest and
        // lands within half a second.
        Assert.Equal(_pot.list_pos[0].Y + 12f, pile[3].LocalPosition.Y, 2);
        Assert.True(pile[4].LocalPosition.Y > _pot.list_pos[0].Y + 16f + 40f);
        _host.StepSeconds(0.5);
        Assert.Equal(_pot.list_pos[0].Y + 16f, pile[4].LocalPosition.Y, 1);
    }

    [Fact]
    public void A_pot_of_thirteen_digits_piles_its_first_twelve_and_a_reset_pot_drops_nothing()
    {
        // Each digit is 1, so each would make its own pile, and 12 shadows show that one digit got
        // none.
        _pot.Init(1_111_111_111_111);
        Assert.Equal(12, _pot.list_shadow.Count);

        _pot.Reset();
        _pot.Init(0);

        Assert.Empty(_pot.list);
        Assert.Empty(_pot.dic);
    }

    private static List<string?> Names(List<Node> chips) => chips.Select(c => c.GetComponent<ChipObject>()!.spr!.SpriteName).ToList();
}
