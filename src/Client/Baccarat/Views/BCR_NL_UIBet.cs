/*
 * Offers the chips and bet buttons, and keeps them wired while the bar is shown. Waking finds the
 * nodes. Showing rebuilds the button codes and the chip values, adds the handlers to the buttons,
 * toggles, game manager and seat data, and then draws. Hiding removes the handlers, walking the
 * same button map that showing filled. A toggle's position in list_toggle is the shared key:
 * dic_btn, dic_value and index_ all count by it, so the list's order must not change while the bar
 * is shown.
 */
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The bet bar of a seated player: the chip toggles that choose the chip of the next bet, and the cancel, again,
/// double up, finish and pass buttons, each sending its bet-bar code. The bar only offers; the server carries out
/// every bet and answers with the seat's bets, from which the bar redraws.
/// </summary>
public sealed partial class BCR_NL_UIBet : Component
{
    public const int BET_CANCEL = BaccaratBetCode.BET_CANCEL;
    public const int BET_FINISH = BaccaratBetCode.BET_FINISH;
    public const int BET_AGAIN = BaccaratBetCode.BET_AGAIN;
    public const int BET_DOUBLEUP = BaccaratBetCode.BET_DOUBLEUP;
    /// <summary>
    /// Compared exactly, case included: an entry "max" would be read as a number, fail to parse and
    /// count 0.
    /// </summary>
    public const string MAX = "MAX";

    public Node? go_doubleup;
    public Text? tf_doubleup;
    public BCR_NL_BtnEnable? btn_bet_cancel;
    public BCR_NL_BtnEnable? btn_bet_agin;
    public BCR_NL_BtnEnable? btn_bet_doubleup;
    public BCR_NL_BtnEnable? btn_bet_start;
    public BCR_NL_BtnEnable? btn_bet_pass;
    public ToggleGroup? toggleHandler;
    public readonly List<Toggle> list_toggle = [];
    public readonly Dictionary<Node, int> dic_bet = [];
    public readonly Dictionary<int, BCR_NL_BtnEnable> dic_btn = [];
    public readonly Dictionary<int, long> dic_value = [];

    /// <summary>The index of the chosen chip toggle; -1 before any.</summary>
    public int index_ = -1;

    /// <summary>
    /// The handlers are kept in fields so that OnHide removes the very delegates that OnShow added.
    /// </summary>
    private Action<Node>? _onClickBet;
    private Action<C_BaccaratGame_NL>? _onGame;
    private Action<int>? _onChange;
    private Action? _selectFirst;
    private readonly List<Action<bool>> _toggleListeners = [];
    private BCR_NL_PlayerDataManager? _seats;

    protected override void OnWake()
    {
        go_doubleup = Node.Find("go_doubleup");
        tf_doubleup = go_doubleup?.Find("tf_doubleup")?.GetComponent<Text>();
        btn_bet_cancel = Node.Find("btn_betCancel")?.GetComponent<BCR_NL_BtnEnable>();
        btn_bet_agin = Node.Find("btn_betAgin")?.GetComponent<BCR_NL_BtnEnable>();
        btn_bet_doubleup = Node.Find("btn_betDoubleup")?.GetComponent<BCR_NL_BtnEnable>();
        btn_bet_start = Node.Find("btn_betStart")?.GetComponent<BCR_NL_BtnEnable>();
        btn_bet_pass = Node.Find("btn_betPass")?.GetComponent<BCR_NL_BtnEnable>();
        // A group on the bar's own node wins; the children are searched only when it has none.
        toggleHandler = GetComponent<ToggleGroup>() ?? Node.GetComponentInChildren<ToggleGroup>(true);
        list_toggle.Clear();
        list_toggle.AddRange(Node.GetComponentsInChildren<Toggle>(true));
        go_doubleup?.SetActive(false);
    }

    /// <summary>The bet-bar code of a bar button; -1 for any other object.</summary>
    public int GetActionData(Node node) => dic_bet.TryGetValue(node, out int code) ? code : BET_CANCEL;

    protected override void OnShow()
    {
        // Cleared and filled before the handlers are added, because the loop below and OnHide both
        // walk its keys.
        dic_bet.Clear();
        Map(btn_bet_cancel, BET_CANCEL);
        Map(btn_bet_agin, BET_AGAIN);
        Map(btn_bet_doubleup, BET_DOUBLEUP);
        Map(btn_bet_start, BET_FINISH);
        // Pass and finish share one code, so a code cannot be turned back into a single button;
        // look up by node instead.
        Map(btn_bet_pass, BET_FINISH);
        dic_btn.Clear();
        for (int i = 0; i < list_toggle.Count; i++)
        {
            // Keyed by toggle index. A toggle without this component gets no entry, so readers
            // must expect gaps.
            if (list_toggle[i].GetComponent<BCR_NL_BtnEnable>() is { } look)
            {
                dic_btn[i] = look;
            }
        }
        BuildCoinList();
        _onClickBet ??= OnClickBetAction;
        _onGame ??= OnBaccaratGame;
        _onChange ??= OnChange;
        foreach (var button in dic_bet.Keys)
        {
            // Cannot be null here: Map stores only nodes taken from a BCR_NL_BtnEnable.
            button.GetComponent<BCR_NL_BtnEnable>()!.OnClick += _onClickBet;
        }
        SubscribeToggles();
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        Display();
        DisplayBet();
        _selectFirst ??= SelectFirst;
        // The first chip is chosen through a routine, after the chips are built, the handlers
        // added and the bar drawn.
        StartRoutine(CommonCallback.SetEndOfFrame(_selectFirst));
    }

    protected override void OnHide()
    {
        foreach (var button in dic_bet.Keys)
        {
            if (button.GetComponent<BCR_NL_BtnEnable>() is { } look)
            {
                look.OnClick -= _onClickBet;
            }
        }
        UnsubscribeToggles();
        // GetInstance may give null while the bar is being hidden, and then there is no event to
        // leave.
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
        if (_seats is not null)
        {
            // Uses the instance stored by OnShow, so the handler comes off the same object it was
            // added to.
            _seats.OnChange -= _onChange;
            _seats = null;
        }
    }

    private void Map(BCR_NL_BtnEnable? button, int code)
    {
        if (button is not null)
        {
            // Assigning by index replaces an earlier code for the same node, where Add would throw
            // on a duplicate.
            dic_bet[button.Node] = code;
        }
    }

    /// <summary>The channel's chip list on the toggles: their values ("MAX" counts 1), labels and the chip switched on first.</summary>
    private void BuildCoinList()
    {
        dic_value.Clear();
        var channel = ChannelData.GetInstance().GetChannelName();
        // Without a channel name dic_value stays empty and the toggles keep their present look.
        if (string.IsNullOrEmpty(channel))
        {
            return;
        }
        var game = BCR_NL_GameData.GetInstance();
        // Must run before the entry strings and list_bet are read below, since it sets up the bet
        // list for this channel.
        game.InitBetList(channel);
        var entries = game.GetBetListString();
        bool refresh = BCR_NL_GameManager.Instance.isRefresh;
        for (int i = 0; i < list_toggle.Count; i++)
        {
            var toggle = list_toggle[i];
            bool has = i < entries.Count;
            toggle.Node.SetActive(has);
            if (!has)
            {
                continue;
            }
            string entry = entries[i];
            // Digits only, read independently of the client's culture: "5000" gives 5000, while
            // "5,000" fails to parse and gives 0.
            long value = entry == MAX ? 1 : long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;
            dic_value[i] = value;
            // On a refresh the coin type picks the toggle and counts from 1, so type_coin 2
            // matches index 1. Otherwise the chip worth the minimum bet is picked. The toggle is
            // switched without raising its change event.
            if (refresh ? game.type_coin == i + 1 : value == game.min_bet)
            {
                toggle.SetIsOnWithoutNotify(true);
            }
            string label = ChipLabel(entry, value);
            SetLabel(toggle.Node, "on/tf", label);
            SetLabel(toggle.Node, "off/tf", label);
            // The sprite follows the value's position in list_bet, not the toggle index i; a value
            // missing from that list gives -1.
            var chip = entry == MAX ? BaccaratArt.ChipMax : BaccaratArt.Chip(game.list_bet.IndexOf(value));
            SetChip(toggle.Node, "on/chip", chip);
            SetChip(toggle.Node, "off/chip", chip);
        }
    }

    /// <summary>A chip toggle's label: the value, or for the all-in entry its word in the client's language.</summary>
    public static string ChipLabel(string entry, long value) => entry == MAX ? LocalizingManager.GetStr("slotmachine_max_bet") : StringUtil.ParseMoney(value);

    private static void SetLabel(Node toggle, string path, string text)
    {
        if (toggle.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    private static void SetChip(Node toggle, string path, string sprite)
    {
        if (toggle.Find(path)?.GetComponent<Image>() is { } image)
        {
            image.SpriteName = sprite;
        }
    }

    private void SelectFirst()
    {
        if (list_toggle.Count == 0)
        {
            return;
        }
        // Switching the first toggle on runs the group's change as a player's choice would.
        list_toggle[0].IsOn = true;
        // Set after the switch, so the choice ends at 0 whatever the toggle's listeners did, and
        // DisplayBet then draws with it.
        index_ = 0;
        BCR_NL_GameData.GetInstance().SetCoinType(0);
        DisplayBet();
    }
}
