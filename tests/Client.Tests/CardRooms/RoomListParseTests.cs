/*
 * Feeds room-list replies straight into the lounge manager's parse methods and reads the rooms
 * back through its getters, with no server involved. Baduki replies check how a room key is split
 * and which title it gets; Holdem replies check that each parse starts from an empty list. The
 * manager is a shared instance that holds the list between calls, which is what the second test
 * relies on.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardRooms;

/// <summary>
/// The room-list reply as the lounge keeps it: one room per key of three or more "_" parts, the title variant by
/// the last character of the third part, the reply's counts and options as sent.
/// </summary>
public sealed class RoomListParseTests : HostTest
{
    /// <summary>
    /// "BADUKI_01_13" is decided by the 3 that ends its third part, and "BADUKI_01_2_x" by the 2,
    /// because a fourth part is ignored. A null title means that the key has too few parts and
    /// gives no room.
    /// </summary>
    public static TheoryData<string, string?> Keys => new()
    {
        { "BADUKI_01_4", LoungeGameManager.TitleKeyBaduki + "1" },
        { "BADUKI_01_13", LoungeGameManager.TitleKeyBaduki + "2" },
        { "BADUKI_01_5", LoungeGameManager.TitleKeyBaduki + "3" },
        { "BADUKI_01_2_x", LoungeGameManager.TitleKeyBaduki + "1" },
        { "BADUKI_01", null },
        { "B1", null },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_room_key_gives_one_room_with_the_title_of_its_variant(string key, string? titleKey)
    {
        var lounge = LoungeGameManager.GetInstance()!;

        // The reply's own fields stay the same for each key, so room number 4 for "BADUKI_01_13"
        // shows that the number is taken from the reply and not from the key.
        lounge.ParseBadukiRoomData(new Dictionary<string, P_RoomData>
        {
            [key] = new() { channel = "BADUKI_01", roomNo = 4, playerCnt = 2, maxPlayer = 5, options = "HY", enterable = true },
        });

        var rooms = lounge.GetBadukiRoomList();
        if (titleKey is null)
        {
            Assert.Empty(rooms);
            return;
        }
        var room = Assert.Single(rooms);
        Assert.Equal((key, "BADUKI_01", 4, 2, 5, "HY", true), (room.roomID, room.channelName, room.roomNum, room.count, room.maxCount, room.option, room.enterable));
        Assert.Equal(LocalizingManager.GetStr(titleKey), room.title);
    }

    [Fact]
    public void A_new_reply_replaces_the_list_and_no_reply_empties_it()
    {
        var lounge = LoungeGameManager.GetInstance()!;
        lounge.ParseHoldemRoomData(new Dictionary<string, P_RoomData> { ["HOLDEM_01_1"] = new() { channel = "HOLDEM_01" } });
        lounge.ParseHoldemRoomData(new Dictionary<string, P_RoomData> { ["HOLDEM_02_1"] = new() { channel = "HOLDEM_02" } });

        // Single fails if the room of the first reply is still listed beside the new one.
        Assert.Equal("HOLDEM_02_1", Assert.Single(lounge.GetHoldemRoomList()).roomID);

        lounge.ParseHoldemRoomData(null);
        Assert.Empty(lounge.GetHoldemRoomList());
    }
}
