using Cardlume.Baccarat;
using Cardlume.CardRooms;

namespace Cardlume.Client.Tests.Core.Data;

[Collection(DeviceStateCollection.Name)]
public sealed class ChannelDataCurrentChannelTests : IDisposable
{
    private const int Untouched = 99;

    private readonly ChannelFixture _fixture = new();

    public ChannelDataCurrentChannelTests()
    {
        ChipObject.type = Untouched;
        BCR_NL_ChipObject.type = Untouched;
    }

    public void Dispose()
    {
        ChipObject.type = 0;
        BCR_NL_ChipObject.type = 0;
    }

    // The id entered after "P7_1K", the current channel then, and the card and Baccarat chip looks.
    [Theory]
    [InlineData("BD_1K", "BD_1K", ChipObject.TYPE_CHIP, Untouched)]
    [InlineData("BJ_10K", "BJ_10K", ChipObject.TYPE_CHIP, Untouched)]
    [InlineData("BCR_1K", "BCR_1K", Untouched, BCR_NL_ChipObject.TYPE_BACCARAT)]
    [InlineData("Baccarat", "Baccarat", Untouched, Untouched)]
    [InlineData("NO_SUCH_CHANNEL", "NO_SUCH_CHANNEL", Untouched, Untouched)]
    [InlineData("RECONNECT", "P7_1K", Untouched, Untouched)]
    [InlineData("", "P7_1K", Untouched, Untouched)]
    [InlineData(null, "P7_1K", Untouched, Untouched)]
    public void Entering_a_channel_makes_it_current_and_picks_the_chip_look_of_its_game(string? id, string current, int cardChips, int baccaratChips)
    {
        _fixture.Channels.str_channel = "P7_1K";

        _fixture.Channels.SetChannelName(id);

        Assert.Equal(current, _fixture.Channels.GetChannelName());
        Assert.Equal(cardChips, ChipObject.type);
        Assert.Equal(baccaratChips, BCR_NL_ChipObject.type);
    }

    [Fact]
    public void No_channel_is_current_at_first()
    {
        Assert.Null(_fixture.Channels.GetChannelName());
    }
}
