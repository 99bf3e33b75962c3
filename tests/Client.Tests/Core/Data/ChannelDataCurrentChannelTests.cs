/*
 * Checks which ids ChannelData.SetChannelName accepts as the current channel and which game's chip
 * look it then picks. The ChipLook hook is static, so the constructor points it at this instance's
 * list and Dispose resets the hooks.
 */
using Cardlume.Core;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

[Collection(DeviceStateCollection.Name)]
public sealed class ChannelDataCurrentChannelTests : IDisposable
{
    private readonly ChannelFixture _fixture = new();
    private readonly List<GameType> _looks = [];

    public ChannelDataCurrentChannelTests() => ChannelData.ChipLook = _looks.Add;

    public void Dispose() => Seams.ResetAll();

    // The id entered after "P7_1K", the current channel then, and the game whose chip look is picked (none: no pick).
    [Theory]
    [InlineData("BD_1K", "BD_1K", GameType.Baduki)]
    [InlineData("BJ_10K", "BJ_10K", GameType.BlackJack)]
    [InlineData("BCR_1K", "BCR_1K", GameType.Baccarat)]
    [InlineData("Baccarat", "Baccarat", null)]
    [InlineData("NO_SUCH_CHANNEL", "NO_SUCH_CHANNEL", null)]
    [InlineData("RECONNECT", "P7_1K", null)]
    [InlineData("", "P7_1K", null)]
    [InlineData(null, "P7_1K", null)]
    public void Entering_a_channel_makes_it_current_and_picks_the_chip_look_of_its_game(string? id, string current, GameType? look)
    {
        // Writing the field directly picks no look, so the list holds only what SetChannelName
        // causes. An id without a row still becomes current but picks none, while RECONNECT, empty
        // and null leave P7_1K in place.
        _fixture.Channels.str_channel = "P7_1K";

        _fixture.Channels.SetChannelName(id);

        Assert.Equal(current, _fixture.Channels.GetChannelName());
        Assert.Equal(look is { } game ? [game] : [], _looks);
    }

    [Fact]
    public void No_channel_is_current_at_first()
    {
        Assert.Null(_fixture.Channels.GetChannelName());
    }
}
