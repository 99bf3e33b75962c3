/*
 * Checks how DatingManager works out the state of a dating and when it sends requests. The state
 * comes from the table row, the player's progress, the owned costumes and, within a character's
 * list, the dating before it. The helpers Own and Progress put player data in place, and
 * RecordingRoad records what is sent. Requests depend on an access token being present, so the
 * tests set it explicitly.
 */
using Cardlume.Core;
using Cardlume.Net;
using STATE = Cardlume.Core.DatingInfoData.STATE;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class DatingManagerTests : IDisposable
{
    private readonly RecordingRoad _road = new();

    public DatingManagerTests()
    {
        // Three datings of one character; the first starting one is of TYPE "A" only where a case says so.
        RecordingRoad.Tables.TABLE_DATING =
        [
            new TableRowDating { ID = "D1", GIRLCHAR = "GCR01", TYPE = "B", GOAL = 5, COSTUME = "C1" },
            new TableRowDating { ID = "D2", GIRLCHAR = "GCR01", TYPE = "B", GOAL = 5, COSTUME = "C2" },
            new TableRowDating { ID = "D3", GIRLCHAR = "GCR01", TYPE = "B", GOAL = 5, COSTUME = "C3" },
            new TableRowDating { ID = "E1", GIRLCHAR = "GCR02", TYPE = "B", GOAL = 5, COSTUME = "X1" },
        ];
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Each named character wears C1, which makes C1 the costume a change request must not ask for
    /// again.
    /// </summary>
    private static void Own(params string[] girls) =>
        RecordingRoad.Data.girlCharData.Init(girls.ToDictionary(id => id, _ => new P_GirlChar { costume = "C1" }));

    private static void Progress(string id, long prog, long rcvd = 0)
    {
        // Copies the present map before setting the entry, so progress set earlier in a test
        // survives: after D1 and then D2 both records exist. A repeated id overwrites its record.
        var map = new Dictionary<string, P_Dating>(RecordingRoad.Data.datingData.dic) { [id] = new P_Dating { prog = prog, rcvd = rcvd } };
        RecordingRoad.Data.datingData.Init(map);
    }

    /// <summary>
    /// The rows follow the order of precedence with a goal of 5. An owned costume beats progress 9,
    /// which would otherwise be COMPLETE; TYPE "A" at progress 0 is DEFUALT; a received mark counts
    /// even at progress 0; then 5 reaches the goal and 4 does not.
    /// </summary>
    public static TheoryData<string, string, long, long, bool, STATE> TempStates => new()
    {
        // type, costume owned?, prog, rcvd → state
        { "B", "", 9, 0, true, STATE.RECEIVED },
        { "A", "", 0, 0, false, STATE.DEFUALT },
        { "B", "", 0, 1, false, STATE.RECEIVED },
        { "B", "", 5, 0, false, STATE.COMPLETE },
        { "B", "", 4, 0, false, STATE.PROGRESS },
    };

    [Theory]
    [MemberData(nameof(TempStates))]
    public void One_dating_taken_alone_has_the_first_matching_state(string type, string _, long prog, long rcvd, bool costumeOwned, STATE expected)
    {
        if (costumeOwned)
        {
            RecordingRoad.Data.costumeData.Init(new() { ["C1"] = new P_Costume() }, false);
        }
        var row = new TableRowDating { ID = "D1", TYPE = type, GOAL = 5, COSTUME = "C1" };

        Assert.Equal(expected, DatingManager.GetInstance().GetTempState(new P_Dating { prog = prog, rcvd = rcvd }, row));
        // A missing progress record gives NULL even in the case where the costume is owned, so the
        // null check has to come before the costume check.
        Assert.Equal(STATE.NULL, DatingManager.GetInstance().GetTempState(null, row));
    }

    [Fact]
    public void A_character_list_holds_its_datings_then_one_empty_entry_and_opens_a_dating_only_after_the_one_before()
    {
        var manager = DatingManager.GetInstance();
        // The list exists for owned characters only; without this call the states below would be
        // NULL instead of DISABLED.
        Own("GCR01");
        Progress("D1", 2);

        // The first dating in progress has no previous one to open it.
        Assert.Equal([STATE.DISABLED, STATE.DISABLED, STATE.DISABLED, STATE.NULL],
            Enumerable.Range(0, 4).Select(i => manager.GetDatingState("GCR01", i)));

        // Changes the row in place, so the manager must read TYPE anew at the next call. D1 is now
        // DEFUALT and lets D2 show its own progress of 1 as PROGRESS, while D3, with no record and
        // an unfinished dating before it, stays DISABLED. Index 3 is the empty closing entry.
        RecordingRoad.Tables.TABLE_DATING[0].TYPE = "A";
        Progress("D2", 1);
        Assert.Equal([STATE.DEFUALT, STATE.PROGRESS, STATE.DISABLED, STATE.NULL],
            Enumerable.Range(0, 4).Select(i => manager.GetDatingState("GCR01", i)));

        // An owned costume wins over any progress; a character not owned has no list.
        RecordingRoad.Data.costumeData.Init(new() { ["C3"] = new P_Costume() }, false);
        Assert.Equal(STATE.RECEIVED, manager.GetDatingState("GCR01", 2));
        Assert.Equal(STATE.NULL, manager.GetDatingState("GCR02", 0));
        // C1 is listed although the costume data holds just C3, so the result is not simply the
        // set of owned costumes.
        Assert.Equal(["C1", "C3"], manager.GetReceivedCostumes("GCR01"));
    }

    [Fact]
    public void Look_ups_fall_back_to_empty_records_when_the_table_has_no_row()
    {
        var manager = DatingManager.GetInstance();
        // GetRowDataFrom searches by costume, not by dating id. The misses differ: a single row is
        // null, a list is empty, and progress data is a zeroed record that can be read without a
        // null check.
        Assert.Equal("D2", manager.GetRowDataFrom("C2")!.ID);
        Assert.Null(manager.GetRowData("nope"));
        Assert.Empty(manager.GetRowDatas("GCR09"));
        var empty = manager.GetDatingData("nope");
        Assert.Equal((0, 0), (empty.prog, empty.rcvd));
    }

    /// <summary>
    /// The refusals differ in cause: C1 is already worn, GCR02 is not owned, and the last row
    /// repeats the accepted change without a token.
    /// </summary>
    public static TheoryData<bool, string, string, bool> CostumeChanges => new()
    {
        // signed in, character, costume → sent
        { true, "GCR01", "C2", true },
        { true, "GCR01", "C1", false },
        { true, "GCR02", "X1", false },
        { false, "GCR01", "C2", false },
    };

    [Theory]
    [MemberData(nameof(CostumeChanges))]
    public void A_costume_change_is_sent_only_for_an_owned_character_not_wearing_it_while_signed_in(bool signedIn, string girl, string costume, bool sent)
    {
        Own("GCR01");
        RecordingRoad.Data.authData.accessToken = signedIn ? "token" : null;

        Assert.Equal(sent, DatingManager.GetInstance().SendChangeCostume(girl, costume));

        // The return value has to agree with the traffic: true means exactly one recorded request,
        // false means none.
        Assert.Equal(sent ? 1 : 0, _road.Sent.Count);
        if (sent)
        {
            var record = Assert.IsType<ToS_CHANGE_COSTUME>(_road.Single().data);
            Assert.Equal((girl, costume, true), (record.girlCharId, record.costumeId, _road.Single().dimmed));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dating_requests_are_sent_dimmed_only_while_signed_in_and_the_reward_callback_waits_for_the_reply(bool signedIn)
    {
        RecordingRoad.Data.authData.accessToken = signedIn ? "token" : null;
        var manager = DatingManager.GetInstance();
        int rewarded = 0;

        // The price goes in as a number but travels as text, so the record must hold "300".
        manager.SendCompleteDating("D1", 300);
        manager.SendDatingReward("D2", () => rewarded++);

        Assert.Equal(signedIn ? 2 : 0, _road.Sent.Count);
        Assert.Equal(0, rewarded);
        if (signedIn)
        {
            var complete = Assert.IsType<ToS_COMPLETE_DATING>(_road.Sent[0].data);
            Assert.Equal(("D1", "300"), (complete.datingId, complete.price));
            Assert.Equal("D2", Assert.IsType<ToS_DATING_REWARD>(_road.Sent[1].data).datingId);
            Assert.All(_road.Sent, request => Assert.True(request.dimmed));
            // Plays the server's part by running the completion handler of the second request. The
            // counter was still 0 after sending, so the reward action hangs on the reply and not
            // on the send.
            _road.Sent[1].OnComplete!(new ToC_DATING_REWARD());
            Assert.Equal(1, rewarded);
        }
    }

    [Fact]
    public void The_pending_change_count_never_goes_below_zero()
    {
        var manager = DatingManager.GetInstance();
        // Going from 1 down by 2 would give -1; the property has to read 0 instead.
        manager.changeCostume = 1;
        manager.changeCostume -= 2;
        Assert.Equal(0, manager.changeCostume);
    }
}
