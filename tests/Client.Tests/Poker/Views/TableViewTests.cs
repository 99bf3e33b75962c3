/*
 * Checks three parts of the entered poker table: the felt's colour, the panel that asks for a drop
 * and an open card, and the rule that enables the room-move button. The constructor enters a new
 * table before a test runs, and Dispose releases it afterwards. Tests reach the views through
 * scene paths but set players, room and colour choices on shared singletons, so a case has to
 * write the values it depends on.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Views;

/// <summary>The felt's colour, the choice panel and the room-move rule on the entered table.</summary>
public sealed class TableViewTests : IDisposable
{
    private readonly PokerTable _table = new();

    public TableViewTests() => TableSteps.Enter(_table);

    public void Dispose() => _table.Dispose();

    private BackgroundInGame Felt => _table.Host.Get("SceneInGamePoker/BG").GetComponent<BackgroundInGame>()!;

    /// <summary>
    /// A null choice leaves the settings alone and expects the game's default. Holdem expects 23,
    /// 104, 120 both by default and with "G", so only the Baduki rows tell a default from a choice.
    /// </summary>
    [Theory]
    [InlineData(GameType.Poker7, null, 45, 64, 110)]
    [InlineData(GameType.Baduki, null, 145, 28, 66)]
    [InlineData(GameType.Holdem, null, 23, 104, 120)]
    [InlineData(GameType.Baduki, "G", 19, 98, 57)]
    [InlineData(GameType.Holdem, "G", 23, 104, 120)]
    public void The_felt_takes_the_colour_chosen_for_its_game(GameType game, string? choice, int r, int g, int b)
    {
        var felt = Felt;
        // The felt is hidden while the game and choice are set, so the colour is checked as it
        // stands after being shown again.
        felt.Node.SetActive(false);
        felt.Init(game);
        if (choice is not null)
        {
            var settings = PlayerSettingData.GetInstance();
            settings.Bg7Poker = choice;
            settings.BgBaduki = choice;
            settings.BgHoldem = choice;
        }

        felt.Node.SetActive(true);

        Assert.Equal(Color.FromRgba32((byte)r, (byte)g, (byte)b), felt.bg_light!.Color);
    }

    [Fact]
    public void A_new_choice_recolours_the_shown_felt_at_once()
    {
        // No hiding or Init here: the setter alone has to reach the felt already on screen.
        PlayerSettingData.GetInstance().Bg7Poker = "R";

        Assert.Equal(Color.FromRgba32(145, 28, 66), Felt.bg_light!.Color);
    }

    [Fact]
    public void The_choice_panel_asks_for_the_drop_then_the_open_card_and_shows_the_cards_big()
    {
        TableSteps.Deal(_table);
        var panel = _table.Scene.pokerSelect!;
        Assert.Equal((true, false), (panel.go_discard!.ActiveSelf, panel.go_opencard!.ActiveSelf));
        Assert.Equal(CardType.HK, panel.list[1].type);
        Assert.Equal("cardnumber_K", panel.list[1].spr_num!.SpriteName);
        Assert.Equal("suit2", panel.list[1].spr_suit!.SpriteName);
        Assert.Equal(Color.FromRgba32(177, 0, 0), panel.list[1].spr_num!.Color);

        // Dropping the king at index 1 moves the panel to its second question, with that same
        // index still marked.
        _table.Click(panel.list[1].bg!.Node);

        Assert.Equal((false, true), (panel.go_discard.ActiveSelf, panel.go_opencard.ActiveSelf));
        Assert.True(panel.list_btn[1].ActiveSelf);
        Assert.True(panel.list[1].IsSelect);
    }

    /// <summary>
    /// Columns follow the test's parameters: watching, money, reserved, state, ended, room,
    /// allowed. A watcher needs money and no reservation. A playing seat must wait for the game's
    /// end, a waiting one may go at once except from room 12,345, and without player info even an
    /// ended game does not help.
    /// </summary>
    public static TheoryData<bool, bool, bool, uint?, bool, int, bool> MoveRules => new()
    {
        { true, true, false, null, false, 1, true },
        { true, false, false, null, false, 1, false },
        { true, true, true, null, false, 1, false },
        { false, false, false, (uint)PlayerState.Play, false, 1, false },
        { false, false, false, (uint)PlayerState.Play, true, 1, true },
        { false, false, false, (uint)PlayerState.WaitGame, false, 1, true },
        { false, false, false, (uint)PlayerState.WaitGame, false, 12_345, false },
        { false, false, false, null, true, 1, false },
    };

    [Theory]
    [MemberData(nameof(MoveRules))]
    public void A_room_move_is_allowed_by_the_players_place_at_the_table(bool watching, bool money, bool reserved, uint? state, bool ended, int room, bool allowed)
    {
        var move = _table.Host.Get("SceneInGamePoker/BG_UI/autoAlign/btn_move").GetComponent<BtnMove>()!;
        var seats = PlayerInfoManager.GetInstance();
        if (state is { } bits)
        {
            seats.UpdatePlayerState(0, bits, 0);
        }
        else
        {
            seats.UpdatePlayerInfo(0, null, 0);
        }
        // Room and finish flag are set before SetObserver, because isEnable is read straight after
        // that call.
        GameServerData.GetInstance().room_idx = room;
        move.isGameFinish = ended;

        move.SetObserver(watching, money, reserved);

        Assert.Equal(allowed, move.isEnable);
    }
}
