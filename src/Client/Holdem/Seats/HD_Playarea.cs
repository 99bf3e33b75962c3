using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Poker;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// One seat of the Hold'em table: name, money, avatar and companion picture, the turn timer, the round's bet, the
/// last action, the win and lose panels, the badges (all in, bust, bet limit, side pot, fold), the exit-reserved
/// and waiting labels, the rule label and the made hand. Slot 0 is the player's own seat; it also holds the
/// pictures of the own hole cards (the others' cards lie on the table, in the card director's hands). A press on a shown seat opens the player information popup.
/// </summary>
public sealed partial class HD_Playarea : Component
{
    /// <summary>The turn timer's full length in seconds.</summary>
    public const float TimeTotalSeconds = 10f;

    public int index;

    public Text? tf_name;
    public Text? tf_gold;
    public Node? tf_waitExit;
    public Node? tf_waiting;
    public Text? tf_rule;
    public UITimebar? timebar;
    public Node? made;
    public Text? tf_made1;
    public Node? allinOut;
    public Node? spr_allinOut;
    public Node? spr_img_profile_bg;
    public Node? allin;
    public Node? limitbet;
    public Node? spr_Limitbet;
    public Node? spr_fold;
    public Node? sidebet;
    public Node? loser;
    public Node? spr_loserDimmed;
    public Text? tf_loserGold;
    public Node? tf_giveUP;
    public Node? spr_master;
    public Node? spr_turn;
    public Node? bg_winner;
    public Node? winner;
    public Text? tf_winMoney;
    public Node? obj_splitWin;
    public RawImage? texture_avatar;
    public RawImage? texture_girl;
    public Image? avatar_initials;
    public Node? spr_membership;
    public Image? sprCard1;
    public Image? sprCard2;
    public Image? sprCard3;

    /// <summary>The last action of the player this round ("CALL", "FOLD", ...).</summary>
    public Text? tf_state;

    /// <summary>The player shown here, or none.</summary>
    public string? playerId;

    private bool _found;
    private Action<Node>? _onClick;
    private Action? _hideMissingPictures;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public bool IsMine => index == 0;

    /// <summary>Finds the parts and puts the seat in its first display: hidden, nothing but the name plate.</summary>
    public void Create()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        FindParts();
        winner?.SetActive(false);
        allinOut?.SetActive(false);
        obj_splitWin?.SetActive(false);
        tf_waiting?.SetActive(false);
        tf_rule?.Node.SetActive(false);
        sidebet?.SetActive(false);
        made?.SetActive(false);
        allin?.SetActive(false);
        limitbet?.SetActive(false);
        spr_fold?.SetActive(false);
        loser?.SetActive(false);
        tf_giveUP?.SetActive(false);
        bg_winner?.SetActive(false);
        spr_turn?.SetActive(false);
        timebar?.Node.SetActive(false);
        tf_waitExit?.SetActive(false);
        posWaitExit = tf_waitExit?.LocalPosition ?? Vector3.Zero;
        if (timebar is not null)
        {
            timebar.Value = 0f;
        }
        HideMyCardImages();
        spr_membership?.SetActive(false);
        spr_master?.SetActive(false);
        SetVisible(false);
    }

    /// <summary>Shows or hides the whole seat; a hidden seat keeps no player or turn.</summary>
    public void SetVisible(bool value)
    {
        Create();
        if (!value)
        {
            playerId = null;
            _state = PlayareaState.None;
            Show(tf_state, "");
            DisplayBettingMoney(0);
        }
        Node.SetActive(value);
    }

    public void SetMaster(bool isVisible) => spr_master?.SetActive(isVisible);

    /// <summary>The seat takes the seat model's player at its slot; an empty slot leaves the seat as it is.</summary>
    public void UpdatePlayerInfo()
    {
        if (PlayerInfoManager.GetInstance().GetInfo(index) is not { } player)
        {
            return;
        }
        SetVisible(true);
        playerId = player.PlayerId;
        Show(tf_name, player.Nickname ?? player.PlayerId ?? "");
        Show(tf_gold, StringUtil.ParseMoney(player.Money));
        DisplayBettingMoney(player.BetMoney);
        if (avatar_initials is not null)
        {
            avatar_initials.SpriteName = ArtNames.Avatar(string.IsNullOrEmpty(player.Nickname) ? "?" : player.Nickname);
        }
        _hideMissingPictures ??= HideMissingPictures;
        string costume = string.IsNullOrEmpty(player.Costume) ? GirlCharInfoData.DEFAULT_COSTUME : player.Costume;
        if (texture_avatar is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_avatar, ViewAvatar.GetFile(player.Avatar), _hideMissingPictures));
        }
        if (texture_girl is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_girl, SlotCostume.GetFile(costume), _hideMissingPictures));
        }
        spr_membership?.SetActive(!string.IsNullOrEmpty(player.Membership));
    }

    /// <summary>The round's bet on the table's bet label of this slot; 0 hides it.</summary>
    public void DisplayBettingMoney(long betMoney) => HD_BetMontyControl.GetInstance().SetBetMoney(index, betMoney);

    /// <summary>
    /// The table's rule on the seat: "C" (the choice rule) and "B" (blind betting) have their own text and colour;
    /// another rule leaves the text as it is.
    /// </summary>
    public void RuleCheck(bool isVisible)
    {
        if (tf_rule is null)
        {
            return;
        }
        switch (GameServerData.GetInstance().hdRule)
        {
            case "C":
                tf_rule.Content = LocalizingManager.GetStr("selectGirl");
                tf_rule.Color = Color.FromRgba32(255, 193, 59);
                break;
            case "B":
                tf_rule.Content = LocalizingManager.GetStr("hd_blind_betting");
                tf_rule.Color = Color.FromRgba32(0, 227, 134);
                break;
        }
        tf_rule.Node.SetActive(isVisible);
    }

    /// <summary>While a hand is opened over the seat: the pictures, name and money give way.</summary>
    public void CardOpenHideObj()
    {
        avatar_initials?.Node.SetActive(false);
        texture_avatar?.Node.SetActive(false);
        texture_girl?.Node.SetActive(false);
        tf_name?.Node.SetActive(false);
        tf_gold?.Node.SetActive(false);
    }

    /// <summary>
    /// The pictures and the name come back; a picture without its texture is left as it is (hidden when it failed,
    /// still loading else). The money stays hidden until the next display.
    /// </summary>
    public void CardOpenShowObj()
    {
        avatar_initials?.Node.SetActive(true);
        if (texture_avatar is { Texture: not null })
        {
            texture_avatar.Node.SetActive(true);
        }
        if (texture_girl is { Texture: not null })
        {
            texture_girl.Node.SetActive(true);
        }
        tf_name?.Node.SetActive(true);
    }

    /// <summary>The made hand's name on the seat, or nothing without a hand.</summary>
    public void DisplayMade(GameType gameType, int hand, IReadOnlyList<CardType>? hand_cards)
    {
        bool shown = hand >= 0 && hand_cards is { Count: > 0 };
        string text = shown ? Playarea.GetHandString(gameType, hand, [.. hand_cards!]) : "";
        Show(tf_made1, text);
        made?.SetActive(shown);
        HD_FinishMadeControl.Instance?.SetMade(false, index, text);
    }

    /// <summary>The made hand of the player's hole cards (and the board) on the seat.</summary>
    public void SetMadeString(int hand, IReadOnlyList<CardType>? made) => DisplayMade(GameType.Holdem, made is { Count: > 0 } ? hand : -1, made);

    /// <summary>Developer values: a fixed player on the seat.</summary>
    public void EditInit()
    {
        SetVisible(true);
        Show(tf_name, "Test");
        Show(tf_gold, StringUtil.ParseMoney(0));
        if (texture_avatar is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_avatar, ViewAvatar.GetFile("AVT00"), null));
        }
        if (texture_girl is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_girl, SlotCostume.GetFile(GirlCharInfoData.DEFAULT_COSTUME), null));
        }
    }

    /// <summary>Developer view of the turn: the timer full and the turn frame.</summary>
    public void Editor_SetTurn(bool visible)
    {
        timebar?.Node.SetActive(visible);
        spr_turn?.SetActive(visible);
        if (timebar is not null)
        {
            timebar.Value = 1f;
        }
    }

    public void Init()
    {
        loser?.SetActive(false);
        tf_giveUP?.SetActive(false);
    }

    public bool CheckChoiceCard() => false;

    public void SetMadeCard()
    {
    }

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        _onClick ??= OnClickSeat;
        EventListenerCanvas.Get(Node).onClick += _onClick;
    }

    protected override void OnHide()
    {
        if (_onClick is not null && GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    private void OnClickSeat(Node node)
    {
        if (playerId is not null)
        {
            PopPlayerInfo.Create(index);
        }
    }

    /// <summary>A picture whose texture did not load shows nothing (the initials stay under the avatar).</summary>
    private void HideMissingPictures()
    {
        if (texture_avatar is { Texture: null })
        {
            texture_avatar.Node.SetActive(false);
        }
        if (texture_girl is { Texture: null })
        {
            texture_girl.Node.SetActive(false);
        }
    }

    private void FindParts()
    {
        tf_name = Text("ui/tf_name");
        tf_gold = Text("ui/tf_gold");
        tf_waitExit = Node.Find("ui/tf_waitExit");
        tf_waiting = Node.Find("ui/tf_waiting");
        tf_rule = Text("ui/tf_rule");
        timebar = Node.Find("ui/timebar")?.GetComponent<UITimebar>();
        made = Node.Find("ui/made");
        tf_made1 = Text("ui/made/tf");
        allinOut = Node.Find("ui/allin_out");
        spr_allinOut = Node.Find("ui/allin_out/spr_allin");
        spr_img_profile_bg = Node.Find("ui/spr_img_profile_bg");
        allin = Node.Find("ui/HD_Allin");
        limitbet = Node.Find("ui/limitbet");
        spr_Limitbet = Node.Find("ui/limitbet/spr_allin");
        spr_fold = Node.Find("ui/spr_fold");
        sidebet = Node.Find("ui/HoldemSidebet");
        loser = Node.Find("ui/loser");
        spr_loserDimmed = Node.Find("ui/loser/spr_dimmed");
        tf_loserGold = Text("ui/loser/tf_loserGold");
        tf_giveUP = Node.Find("ui/tf_giveUP");
        spr_master = Node.Find("panel_bg/master/spr_master");
        spr_turn = Node.Find("panel_bg/spr_turn");
        bg_winner = Node.Find("panel_bg/bg_winner");
        spr_membership = Node.Find("panel_bg/spr_membership");
        winner = Node.Find("winner");
        tf_winMoney = Text("winner/panel_winner/tf_winMoney");
        obj_splitWin = Node.Find("winner/panel_splitWin");
        texture_avatar = Node.Find("profile/avatar/texture")?.GetComponent<RawImage>();
        texture_girl = Node.Find("profile/girl/texture")?.GetComponent<RawImage>();
        avatar_initials = Node.Find("profile/avatar/initials")?.GetComponent<Image>();
        sprCard1 = Node.Find("panel_card/card1")?.GetComponent<Image>();
        sprCard2 = Node.Find("panel_card/card2")?.GetComponent<Image>();
        sprCard3 = Node.Find("panel_card/card3")?.GetComponent<Image>();
        tf_state = Text("tf_state");
        // The badges stand on the seat's bet spot.
        if (Node.Parent?.Find("HD_Bet") is { } betSpot)
        {
            if (allin is not null)
            {
                allin.Position = betSpot.Position;
            }
            if (limitbet is not null)
            {
                limitbet.Position = betSpot.Position;
            }
        }
    }

    private Text? Text(string path) => Node.Find(path)?.GetComponent<Text>();

    private static void Show(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
