/*
 * Checks what the holdem table draws around the cards by feeding server messages to a HoldemTable
 * and reading the scene nodes that result. Most tests begin with Seated, which enters a room with
 * two players and settles it, then deliver another message, call a display directly or write to a
 * manager singleton. Messages are followed by Settle and boss changes by a host step, so that the
 * scene has caught up before it is read. The managers are reached through GetInstance rather than
 * through the table, and Dispose puts the stored table colour back after each case.
 */
using System.Numerics;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The table's dressing: bet labels, chip flights, colour, boss marker and waiting notice.</summary>
public sealed class HoldemDressingTests : IDisposable
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// xUnit builds a new instance for each case and disposes it afterwards. The colour lives in a
    /// singleton, so without this reset the "B", "R" or "X" of the colour theory would carry over
    /// into later tests.
    /// </summary>
    public void Dispose() => PlayerSettingData.GetInstance().BgHoldem = "G";

    /// <summary>
    /// The defaults give a running hand in a nine-seat room. The waiting notice test passes step 0
    /// for a room without a hand, and the boss test passes a room size. The caller owns the
    /// returned table and must dispose it.
    /// </summary>
    private static HoldemTable Seated(int step = (int)HoldemGameStep.Betting1, int maxPlayers = 9)
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter(step, "bot", maxPlayers, "N", [], Mine, Other));
        table.Settle();
        return table;
    }

    /// <summary>
    /// Returns the slot numbers whose label root is active, in ascending order. Comparing the whole
    /// set also catches a label left showing on somebody else's slot.
    /// </summary>
    private static int[] LabelsShown(HD_BetMontyControl labels) =>
        Enumerable.Range(0, HD_BetMontyControl.MAX).Where(i => labels.arrRoot[i]!.ActiveSelf).ToArray();

    [Fact]
    public void A_bet_shows_the_bettors_total_on_its_slots_label_and_the_next_board_card_clears_the_labels()
    {
        using var table = Seated();
        var labels = table.Scene.betMonty!;
        int bot = PlayerInfoManager.GetInstance().GetIdToIndex("bot");
        Assert.Empty(LabelsShown(labels));

        // Of the amounts in this message the label must take 2,500, the bettor's total, and print
        // it as "2.5K"; the 2,000 beside it would give a different text.
        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, "bot", BettingType.Call, 7_000, 2_000, 2_500, 97_500));
        table.Settle();
        Assert.Equal([bot], LabelsShown(labels));
        Assert.Equal("2.5K", labels.arrBetMoney[bot]!.Content);

        table.Deliver(HoldemWire.Draw(T0, (int)HoldemGameStep.Flop, [CardType.S2, CardType.D7, CardType.HJ]));
        table.Settle();
        Assert.Empty(LabelsShown(labels));
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(-1, false, "")]
    [InlineData(1_000_000, true, "1M")]
    public void A_label_shows_only_an_amount_above_nothing(long money, bool shown, string text)
    {
        using var table = Seated();
        var labels = table.Scene.betMonty!;
        // A visible 2,000 label comes first, so the 0 and -1 cases prove that the second call
        // hides a label already showing, not just that an untouched one stays hidden.
        labels.SetBetMoney(5, 2_000);

        labels.SetBetMoney(5, money);

        Assert.Equal(shown, labels.arrRoot[5]!.ActiveSelf);
        // The text is compared only for a visible label; the empty strings in the hidden rows are
        // never checked.
        if (shown)
        {
            Assert.Equal(text, labels.arrBetMoney[5]!.Content);
        }
    }

    [Fact]
    public void A_chip_flight_starts_once_per_seated_player_listed_moves_to_the_pot_and_hides_when_faded()
    {
        using var table = Seated();
        var chips = table.Scene.chips!;
        int bot = PlayerInfoManager.GetInstance().GetIdToIndex("bot");
        var bettor = PlayerInfoManager.GetInstance().GetPlayerInfo("bot")!;
        var stranger = new C_PlayerInfo { PlayerId = "nobody" };

        // The same bettor twice and a player without a seat must still leave exactly one chip
        // flying, the one at the bot's slot.
        chips.StartBet([bettor, bettor, stranger]);

        var flying = Enumerable.Range(0, HD_Chips.MAX).Where(i => chips.arrChip[i]!.Node.ActiveSelf).ToArray();
        Assert.Equal([bot], flying);
        var chip = chips.arrChip[bot]!;
        // No time has passed yet, so the chip must still lie on its saved starting place. The
        // distance taken next is the baseline for the movement check.
        Assert.Equal(chips.arrSavePos[bot], chip.Node.LocalPosition);
        float startDistance = Vector3.Distance(chip.Node.Position, chips.root!.Position);

        // After 0.2 seconds the flight is under way: the chip is visible, partly faded and nearer
        // the pot. After another 0.2 seconds it must be hidden, so the flight has to end between
        // 0.2 and 0.4 seconds.
        table.Host.StepSeconds(0.2);
        Assert.True(chip.Node.ActiveSelf);
        Assert.True(chip.Color.A < 1f);
        Assert.True(Vector3.Distance(chip.Node.Position, chips.root.Position) < startDistance);

        table.Host.StepSeconds(0.2);
        Assert.False(chip.Node.ActiveSelf);
    }

    /// <summary>The stored colour code: the variant that shows and the centre strips' tiles ("G" before the change).</summary>
    [Theory]
    [InlineData("B", "b", "img_table_tile_b")]
    [InlineData("R", "r", "img_table_tile_r")]
    [InlineData("X", null, "img_table_tile_g")]
    public void Changing_the_table_colour_while_seated_switches_the_variant_and_the_frames_tiles_at_once(string code, string? variant, string tiles)
    {
        // Set before the table is built, so the scene starts on the green variant and the checks
        // below show a real change.
        PlayerSettingData.GetInstance().BgHoldem = "G";
        using var table = Seated();
        var setting = table.Scene.Node.Find("BG/HD_ViewBackgroundSetting")!;
        var frame = table.Scene.Node.Find("BG/HD_ViewBackgroundTable")!.GetComponent<HD_ViewBackgroundTable>()!;
        Assert.True(setting.Find("g")!.ActiveSelf);
        Assert.Equal("img_table_tile_g", frame.bg_centerUp!.Texture!.Name);

        // No host step or Settle follows, so the variant and both strips must change within this
        // assignment and not on a later update.
        PlayerSettingData.GetInstance().BgHoldem = code;

        // For the unknown code "X" the expected variant is null, which equals none of the names,
        // so all three variants must be hidden while the strips still fall on the "g" tiles.
        foreach (var name in new[] { "r", "g", "b" })
        {
            Assert.Equal(name == variant, setting.Find(name)!.ActiveSelf);
        }
        Assert.Equal(tiles, frame.bg_centerUp.Texture!.Name);
        Assert.Equal(tiles, frame.bg_centerDown!.Texture!.Name);
    }

    /// <summary>The boss's room size and seat slot; whether the six-seat offset of slots 3 to 5 applies.</summary>
    [Theory]
    [InlineData(6, 4, true)]
    [InlineData(6, 7, false)]
    [InlineData(9, 4, false)]
    public void The_boss_marker_stands_at_the_bosss_slot_with_the_six_seat_offset_for_slots_three_to_five(int maxPlayers, int slot, bool offset)
    {
        using var table = Seated(maxPlayers: maxPlayers);
        var marker = table.Scene.Node.Find("UI/HD_ViewBoss/go")!;
        // Seats the host directly in the chosen local slot, so the slot need not be derived from a
        // server seat.
        PlayerInfoManager.GetInstance().UpdatePlayerInfo(slot, new C_PlayerInfo { PlayerId = "host", TableIdx = slot }, 0);

        GameServerData.GetInstance().id_boss = "host";
        table.Host.Step();

        var data = HD_DataInfo.Get();
        // PosMaxPlayer6 starts at slot 3, so slot 4 in a six-seat room adds entry 1. The index is
        // evaluated only when the offset applies; slot 7 takes the plain BossUIPos.
        var expected = data.BossUIPos[slot] + (offset ? data.PosMaxPlayer6[slot - 3] : Vector3.Zero);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(expected, marker.LocalPosition);
    }

    /// <summary>
    /// A full room of either size, the boss passed round every seat: the marker keeps one place on its seat's panel,
    /// the seats a six-seat room moves (local seats 3 to 5) among them, and the developer preview of a slot agrees.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void The_boss_marker_and_its_preview_keep_one_place_on_the_bosss_panel_at_every_seat_of_the_room(int maxPlayers)
    {
        using var table = new HoldemTable();
        var players = new WirePlayer[maxPlayers];
        // With me on server seat 0 my panel is local slot 0, the one against which the other
        // places are compared at the end.
        players[0] = Mine;
        for (int seat = 1; seat < maxPlayers; seat++)
        {
            players[seat] = new WirePlayer("p" + seat, seat) { Cards = [WireCard.Hidden, WireCard.Hidden] };
        }
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, Me, maxPlayers, "N", [], players));
        table.Settle();
        var marker = table.Scene.Node.Find("UI/HD_ViewBoss/go")!;

        // Holds, by local slot, the vector from the centre of the seat's panel to the centre of
        // the marker, both in world space, so seats at different spots on the table can be
        // compared.
        var places = new Dictionary<int, Vector2>();
        foreach (var player in players)
        {
            GameServerData.GetInstance().id_boss = player.Id;
            table.Host.Step();
            int slot = PlayerInfoManager.GetInstance().GetIdToIndex(player.Id);
            var panel = table.Scene.seats[slot].Node.Rect.GetWorldRect().Center;
            Assert.True(marker.ActiveSelf, player.Id + ": the marker shows");
            places[slot] = marker.Rect.GetWorldRect().Center - panel;
            // The developer preview of the slot puts the marker where the boss's display did.
            var shown = marker.LocalPosition;
            // The preview moves the same marker node, so its position after the boss's display is
            // saved first. The next turn of the loop sets a new boss and steps again before
            // measuring.
            marker.Parent!.GetComponent<HD_ViewBoss>()!.Show_Edit(slot, maxPlayers);
            Assert.Equal(shown, marker.LocalPosition);
        }

        // Proves that each player received a slot of their own: six players fill 0, 2, 3, 4, 5 and
        // 7, nine fill 0 to 8. It also guarantees the entry for slot 0 used below.
        Assert.Equal(maxPlayers == 6 ? [0, 2, 3, 4, 5, 7] : Enumerable.Range(0, 9), places.Keys.Order());
        foreach (var (slot, place) in places)
        {
            Assert.True(Vector2.Distance(places[0], place) < 0.5f, "seat " + slot + ": the marker stands at " + place + ", the own seat's at " + places[0]);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("nobody")]
    public void No_boss_or_a_boss_without_a_seat_hides_the_marker(string boss)
    {
        using var table = Seated();
        var marker = table.Scene.Node.Find("UI/HD_ViewBoss/go")!;
        // The entry must already show the marker; otherwise the hidden state checked at the end
        // would prove nothing about the change of boss.
        Assert.True(marker.ActiveSelf);

        GameServerData.GetInstance().id_boss = boss;
        table.Host.Step();

        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void The_waiting_notice_shows_while_no_hand_runs_and_a_hidden_notice_no_longer_follows()
    {
        using var table = Seated(step: 0);
        var view = table.Scene.Node.Find("UI/CC/HD_ViewWating")!;
        var notice = view.Find("go")!;
        Assert.True(notice.ActiveInHierarchy);

        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Betting1, 0, "g2", Mine, Other));
        table.Settle();
        Assert.False(notice.ActiveSelf);

        // Ends with the view inactive after an extra round of switching on and off, so a
        // subscription left over from any of the activations would show up in the next check.
        view.SetActive(false);
        view.SetActive(true);
        view.SetActive(false);
        GameServerData.GetInstance().game_step = 0;
        // ActiveSelf reads the notice's own flag, which an inactive parent does not alter, so this
        // fails if the hidden view still reacts to the step. Switching the view on again must then
        // pick up step 0 by itself.
        Assert.False(notice.ActiveSelf);
        view.SetActive(true);
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void The_pot_panel_shows_the_room_and_its_player_count_and_a_hand_keeps_its_id_on_the_hidden_label()
    {
        using var table = Seated();
        var scene = table.Scene;
        Assert.Equal("1번 방", scene.tf_newRoomNum!.Content);
        // Two players are seated and the room has nine places, the default of Seated.
        Assert.Equal(LocalizingManager.GetStr("ingame_roominfo_format_players", 2) + " / " + LocalizingManager.GetStr("ingame_roominfo_format_players", 9),
            scene.tf_playerCount!.Content);

        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Betting1, 0, "g2", Mine, Other));
        table.Settle();

        Assert.Equal("g2", GameServerData.GetInstance().game_id);
        // The label's text is written even though its node stays inactive, so its content and its
        // visibility are checked separately.
        Assert.Equal("g2", scene.tf_RoomNum!.Content);
        Assert.False(scene.tf_RoomNum.Node.ActiveSelf);
    }

    [Fact]
    public void Each_showdown_plays_its_animation_once_from_the_start()
    {
        using var table = Seated();
        var scene = table.Scene;
        Assert.False(scene.skeleton_showDown!.ActiveSelf);

        scene.SetVisibleShowDown(true);
        // Moves the first showing half a second into its animation, so that a track time of 0
        // after the second showing proves a restart and not an animation that never ran.
        table.Host.StepSeconds(0.5);
        scene.SetVisibleShowDown(false);
        scene.SetVisibleShowDown(true);

        var track = scene.showDownAnimation!.AnimationState!.GetCurrent(0)!;
        Assert.True(scene.skeleton_showDown.ActiveSelf);
        Assert.Equal(HoldemDressingLayout.ShowDownAnimation, track.Animation.Name);
        Assert.False(track.Loop);
        Assert.Equal(0f, track.TrackTime, 3);
    }
}
