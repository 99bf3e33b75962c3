/*
 * Checks what WebServerData.Init leaves behind when it throws. A reply with one malformed block
 * must be rejected with no store, event or service call touched, while a listener that throws must
 * find the whole reply already applied. The first test compares StoreProbe readings taken around
 * the failing call.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class WebServerDataAllOrNoneTests
{
    private static readonly Dictionary<string, Action<ToC_PACKETBASE>> Faults = new()
    {
        ["coin amount not a number"] = r => r.C_PlayerData!["COIN"] = "GAME:lots",
        ["coin type twice"] = r => r.C_PlayerData!["COIN"] = "GAME:1,GAME:2",
        ["voucher entry without colon"] = r => r.C_PlayerData!["VOUCHER"] = "FREE",
        ["refill entry with two colons"] = r => r.C_PlayerData!["REFILL"] = "CNT:1:2",
        ["inbox count not a number"] = r => r.C_PlayerData!["MSGCNT"] = "many",
        ["facebook link not a boolean"] = r => r.C_SettingData!["FACEBOOK_LINK"] = "yes",
        ["missions without their info"] = r => r.C_MissionInfoData = null,
    };

    public static TheoryData<string> Malformed => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_reply_with_a_malformed_block_changes_no_store_and_raises_nothing(string fault)
    {
        var test = new TestHub();
        test.Hub.Init(Replies.Full());
        // Drops the calls made by the first reply, so anything recorded from here on comes from
        // the rejected one.
        test.Calls.Clear();
        var probe = new StoreProbe(test.Hub);
        var before = StoreProbe.Read(test.Hub);
        var reply = Replies.Full();
        // These edits are valid, so writing any of them before the reply is rejected would show:
        // the clock alone would go from 1_700_000_000_000 to 1_800_000_000_000.
        reply.ServerTime = 1_800_000_000;
        reply.C_ChannelData = new() { ["CH9"] = "ENTER:N" };
        reply.C_SettingData!["NICKNAME"] = "Renamed";
        reply.C_PopupList = [];
        Faults[fault](reply);

        Assert.Throws<FormatException>(() => test.Hub.Init(reply));

        Assert.Empty(StoreProbe.Changed(before, StoreProbe.Read(test.Hub)));
        Assert.Empty(probe.Raised);
        Assert.Empty(test.Calls);
    }

    [Fact]
    public void A_failing_listener_leaves_every_store_of_the_reply_updated()
    {
        var test = new TestHub();
        // The exception leaves through Init, so the asserts below hold only if the stores are
        // filled before this event runs.
        test.Hub.playerData.OnChangeData += () => throw new InvalidOperationException("screen fault");

        Assert.Throws<InvalidOperationException>(() => test.Hub.Init(Replies.Full()));

        Assert.Equal(1000, test.Hub.playerData.coin);
        Assert.Single(test.Hub.popupListData.list);
        Assert.True(test.Hub.tutorialData.IsClear(1));
    }
}
