using Cardlume.Client.Tests.Poker;
using Cardlume.Dating;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Poker.Seats;

/// <summary>
/// The friend invite on an empty seat of the seven-card table is the dating side's button: with it registered every
/// seat carries the button, and a client built without it leaves an empty place of that name, so that the table
/// still loads and seats its players.
/// </summary>
public sealed class SeatInviteTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_seat_carries_the_invite_button_only_when_the_friends_invite_is_built(bool withDating)
    {
        using var table = withDating
            ? new PokerTable()
            : new PokerTable(subsystems: ClientSubsystems.All.Where(entry => entry.Name != "Dating"));

        for (int seat = 0; seat < 5; seat++)
        {
            var place = table.Seat(seat).Node.Find("btn_invite");
            Assert.NotNull(place);
            Assert.Equal(withDating, place.GetComponent<BtnInvite>() is not null);
        }
    }
}
