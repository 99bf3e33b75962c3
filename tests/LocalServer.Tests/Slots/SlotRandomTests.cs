/*
 * Checks which generator slot spins draw from and how its numbers spread. The first two tests go
 * through SlotRandoms.For, which hands out the shared cryptographic generator unless developer
 * mode and a seed come together. The last one draws straight from both generators and counts the
 * results.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

public sealed class SlotRandomTests
{
    [Theory]
    [InlineData(false, 5UL)]
    [InlineData(true, null)]
    public void Spins_draw_from_the_cryptographic_generator_unless_a_developer_server_is_seeded(bool developerMode, ulong? seed)
    {
        Assert.Same(CryptoSlotRandom.Shared, SlotRandoms.For(developerMode, seed, "100001", "alvenor", 3));
    }

    [Fact]
    public void A_seeded_developer_server_draws_the_same_numbers_for_a_players_nth_spin_on_a_machine()
    {
        // Builds a new generator on each call, so equal sequences can only come from equal
        // arguments, not from shared state.
        static int[] Draws(string userId, string gameId, long spin)
        {
            var random = SlotRandoms.For(true, 99, userId, gameId, spin);
            return Enumerable.Range(0, 16).Select(_ => random.Next(1000)).ToArray();
        }

        Assert.Equal(Draws("100001", "alvenor", 3), Draws("100001", "alvenor", 3));
        // Each inequality changes one argument only: the spin, then the user, then the machine.
        Assert.NotEqual(Draws("100001", "alvenor", 3), Draws("100001", "alvenor", 4));
        Assert.NotEqual(Draws("100001", "alvenor", 3), Draws("100002", "alvenor", 3));
        Assert.NotEqual(Draws("100001", "alvenor", 3), Draws("100001", "slot_test", 3));
    }

    public static TheoryData<ISlotRandom> Generators => new() { CryptoSlotRandom.Shared, new SeededSlotRandom(1) };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Draws_stay_below_the_bound_and_reach_every_value_about_evenly(ISlotRandom random)
    {
        const int bound = 7, draws = 70_000;
        var counts = new int[bound];
        for (var i = 0; i < draws; i++)
        {
            // A draw outside 0 to 6 would throw here, so the bound is checked too.
            counts[random.Next(bound)]++;
        }

        // Each count is binomial with mean 10,000 and deviation about 93: 600 is over six deviations.
        Assert.All(counts, count => Assert.InRange(count, 9_400, 10_600));
        Assert.Equal(0, random.Next(1));
    }
}
