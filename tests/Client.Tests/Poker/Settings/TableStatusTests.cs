/*
 * Checks three small status views on a dealt Baduki table by changing the shared game data and
 * reading which nodes are active. Each test finds its view by path through View, writes to
 * GameServerData, and then refreshes in the way that view needs: the game mark by calling Display,
 * the room number by nothing more, the boss mark by stepping a frame.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Settings;

/// <summary>The table's status views on the Baduki table rig: the game mark, the room number and the boss mark.</summary>
public sealed class TableStatusTests
{
    private static T View<T>(PokerTable rig, string path)
        where T : Component => rig.Host.Get(rig.Base.Node.Name + "/" + path).GetComponent<T>()!;

    /// <summary>
    /// Hold'em lights neither mark. In a lounge both marks stay off, even for Baduki, and the text
    /// appears instead.
    /// </summary>
    [Theory]
    [InlineData(GameType.Baduki, false, false, true)]
    [InlineData(GameType.Poker7, false, true, false)]
    [InlineData(GameType.Holdem, false, false, false)]
    [InlineData(GameType.Baduki, true, false, false)]
    public void The_game_mark_follows_the_game_and_a_lounge_room_names_its_game(GameType game, bool lounge, bool poker, bool low)
    {
        using var table = new BadukiTable();
        table.Deal();
        var view = View<ViewGameType>(table.Rig, "BG_UI/autoAlign/roomStatus/viewGameType");
        if (LoungeGameManager.GetInstance() is { } manager)
        {
            manager.ingameLounge = lounge;
        }

        GameServerData.GetInstance().game_type = game;
        view.Display();

        Assert.Equal(poker, view.spr_poker!.ActiveSelf);
        Assert.Equal(low, view.spr_low!.ActiveSelf);
        Assert.Equal(lounge, view.tf!.Node.ActiveSelf);
    }

    /// <summary>
    /// Only the five-digit number is shown; 1234 and 123456 test one digit fewer and one more.
    /// </summary>
    [Theory]
    [InlineData(12345, true)]
    [InlineData(1234, false)]
    [InlineData(123456, false)]
    public void The_room_number_shows_in_friend_rooms_only(int room, bool shown)
    {
        using var table = new BadukiTable();
        table.Deal();
        var view = View<ViewRoomIDX>(table.Rig, "BG_UI/autoAlign/roomStatus/viewRoomIDX");

        GameServerData.GetInstance().room_idx = room;

        // No frame has been stepped since the number was assigned, so the view must follow the
        // assignment at once.
        Assert.Equal(shown, view.go!.ActiveSelf);
        Assert.True(!shown || view.tf!.Content == room.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_boss_mark_sits_over_the_bosss_seat_only_and_moves_with_the_boss()
    {
        using var table = new BadukiTable();
        table.Deal();
        var rig = table.Rig;
        var seats = PlayerInfoManager.GetInstance();

        // Moving from Bot1 to Bot2 shows that the old mark clears; the empty id at the end stands
        // for no boss and must clear them all.
        foreach (string boss in (string[])[Seated.Bot1, Seated.Bot2, ""])
        {
            GameServerData.GetInstance().id_boss = boss;
            rig.Host.Step();
            for (int seat = 0; seat < CardGame.MAX_USER; seat++)
            {
                // The check for an empty id comes first, so the expectation does not depend on
                // what GetIdToIndex returns for it.
                bool expected = boss != "" && seat == seats.GetIdToIndex(boss);
                Assert.Equal(expected, View<ViewBoss>(rig, "UI/boss/viewBoss" + seat).go!.ActiveSelf);
            }
        }
    }
}
