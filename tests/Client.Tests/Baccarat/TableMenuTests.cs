/*
 * Runs the side menu on a table scene connected to a scripted server. Enter sends a room state
 * that fixes the step, the seat, the leave reservation and the bet; OpenMenu then clicks the menu
 * button and waits until the popup is open. Tests look at the room buttons or click one, and read
 * back the action the server received or the request that was posted. Enter has to come before
 * OpenMenu, since the menu's buttons depend on the room state.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The table's side menu: the room actions it offers by my seat, and what each of them asks of the server.</summary>
public sealed class TableMenuTests : IDisposable
{
    /// <summary>
    /// The order matters: shown buttons are joined in this order, so the expected strings in Seats
    /// must follow it.
    /// </summary>
    private static readonly string[] RoomButtons = ["btn_sitout", "btn_watching", "btn_exit", "btn_cancelExit"];

    private readonly BaccaratTable _table = new();

    private static Node MenuPopup => PopupManager.GetInstance()!.Get(BCR_NL_PopBaccaratMenu.TEMPLATE)!;

    /// <summary>
    /// A missing node throws with its path, which tells a renamed node apart from a hidden button.
    /// </summary>
    private static Node Room(string path) =>
        MenuPopup.Find("VL/go/uiBaccaratMenu/roomSetting/" + path) ?? throw new InvalidOperationException("No menu node " + path);

    private void Enter(BaccaratGameStep step, int mySeat, bool reserved, long bet)
    {
        // Seat 0 means watching, so the room is sent with no seats. A bet of 0 gives a seat
        // without bets rather than a bet of zero.
        var seats = mySeat == 0
            ? new List<Seat>()
            : [new Seat(BaccaratTable.Me, mySeat, "Me", 50_000) { ExitReserved = reserved, Bets = bet > 0 ? [(BaccaratBettingType.PW, bet)] : [] }];
        _table.Send(MessageId.GS2C_BaccaratRoomData, RoomData(RoundScript.Room, "", new Game(step) { LeftStepTime = 10_000 }, seats, mySeat));
    }

    private void OpenMenu()
    {
        _table.Click("UIInGame_Menu/btn_menu");
        // The popup needs time to open; asserting the OPEN state here makes a failed opening show
        // up before any button is checked.
        _table.Host.StepSeconds(0.5);
        Assert.Equal(BCR_NL_PopBaccaratMenu.State.OPEN, MenuPopup.GetComponent<BCR_NL_PopBaccaratMenu>()!.state);
    }

    /// <summary>
    /// A watcher gets the watching button where a seated player gets sit out, and a reserved leave
    /// swaps exit for cancel. Sit out and move are blocked in the rows where betting has closed on
    /// a stake of 10,000.
    /// </summary>
    public static TheoryData<BaccaratGameStep, int, bool, long, string, bool> Seats => new()
    {
        // step, my seat (0 watching), leave reserved, my bet -> the room buttons shown, sit out and move usable
        { BaccaratGameStep.BETTING, 0, false, 0, "btn_watching btn_exit", true },
        { BaccaratGameStep.BETTING, 3, false, 0, "btn_sitout btn_exit", true },
        { BaccaratGameStep.BETTING, 3, true, 0, "btn_sitout btn_cancelExit", true },
        { BaccaratGameStep.NO_MORE_BET, 3, false, 10_000, "btn_sitout btn_exit", false },
        { BaccaratGameStep.NO_MORE_BET, 3, true, 10_000, "btn_sitout btn_cancelExit", false },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void The_menu_offers_the_room_actions_that_fit_my_seat(BaccaratGameStep step, int mySeat, bool reserved, long bet, string shown, bool leavingAllowed)
    {
        Enter(step, mySeat, reserved, bet);

        OpenMenu();

        Assert.Equal(shown, string.Join(" ", RoomButtons.Where(button => Room(button).ActiveSelf)));
        // The "on" child marks a usable button. ActiveSelf is the node's own flag, so in the
        // watching row btn_sitout/on counts as active although btn_sitout itself is hidden.
        Assert.Equal(leavingAllowed, Room("btn_move/on").ActiveSelf);
        Assert.Equal(leavingAllowed, Room("btn_sitout/on").ActiveSelf);
    }

    /// <summary>
    /// The menu must close on the click itself: the scripted server sends no answer before the
    /// popup is checked.
    /// </summary>
    [Theory]
    [InlineData("btn_sitout", BaccaratActionType.PlayerSitOut, "ingame_baccaratmenu_btn_sitout")]
    [InlineData("btn_exit", BaccaratActionType.ExitGame, "ingame_baccaratmenu_btn_exit")]
    public void A_room_action_is_asked_of_the_server_and_the_menu_goes_at_once(string button, BaccaratActionType action, string label)
    {
        Enter(BaccaratGameStep.BETTING, 3, false, 0);
        OpenMenu();
        // The node is taken while the menu is open and serves both the label check and the click.
        var pressed = Room(button);

        Assert.Equal(LocalizingManager.GetStr(label), pressed.GetComponentInChildren<Text>()!.Content);
        _table.Click(pressed);

        Assert.Equal((action, 0), _table.ReadAction());
        Assert.False(MenuPopup.ActiveSelf);
        Assert.Equal(BCR_NL_PopBaccaratMenu.State.CLOSE, MenuPopup.GetComponent<BCR_NL_PopBaccaratMenu>()!.state);
    }

    /// <summary>
    /// Starts from a reserved leave with a bet after betting has closed, where the menu offers
    /// cancel in place of exit.
    /// </summary>
    [Fact]
    public void A_reserved_leave_is_cancelled_from_the_menu_and_the_exit_is_offered_again()
    {
        Enter(BaccaratGameStep.NO_MORE_BET, 3, true, 10_000);
        OpenMenu();

        _table.Click(Room("btn_cancelExit"));
        Assert.Equal((BaccaratActionType.CancelExit, 0), _table.ReadAction());
        // The server's answer for seat 3 clears the reservation. The menu is opened again
        // afterwards because its buttons are checked against that new state.
        _table.Send(MessageId.GS2C_BaccaratExitReserved, ExitReserved(3, false));
        OpenMenu();

        Assert.True(Room("btn_exit").ActiveSelf);
        Assert.False(Room("btn_cancelExit").ActiveSelf);
    }

    [Fact]
    public void Change_table_gives_way_to_the_room_move_list_of_my_channel()
    {
        Enter(BaccaratGameStep.BETTING, 3, false, 0);
        OpenMenu();

        _table.Click(Room("btn_move"));
        // Two frames let the menu go and the move list come up before both are checked.
        _table.Host.Step(2);

        Assert.False(MenuPopup.ActiveSelf);
        Assert.True(PopupManager.GetInstance()!.Get(BCR_NL_PopMoveRoom.TEMPLATE)!.ActiveSelf);
        // The in-game mission bar asks for the missions when the table is entered; the move asks only for the rooms.
        Assert.Equal(["ToS_ROOM_DATA"], _table.Posted.Where(command => command != "ToS_GET_SELECTED_DATA"));
    }

    /// <summary>
    /// Covers a banner, the bottom bar and the menu button itself, parts that would hide the menu
    /// or show through it if their canvas were drawn later.
    /// </summary>
    [Theory]
    [InlineData("UI_top/viewRoundFX")]
    [InlineData("UI_Bottom/BCR_NL_UIBaccaratBottom")]
    [InlineData("UIInGame_Menu/btn_menu")]
    public void The_open_menu_draws_over_the_table_s_banners_and_bars(string part)
    {
        Enter(BaccaratGameStep.BETTING, 3, false, 0);
        OpenMenu();

        // A part draws in the order of its nearest canvas upwards, so the comparison uses that
        // canvas and not the part's own node. Equal orders fail too, as they leave the result
        // undecided.
        int table = _table.Root.Find(part)!.GetComponentInParent<Canvas>()!.RenderOrder;

        Assert.True(MenuPopup.GetComponent<Canvas>()!.RenderOrder > table, $"menu at {MenuPopup.GetComponent<Canvas>()!.RenderOrder}, {part} at {table}");
    }

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own table and closes
    /// it here.
    /// </summary>
    public void Dispose() => _table.Dispose();
}
