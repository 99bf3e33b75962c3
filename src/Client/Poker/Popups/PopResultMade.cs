using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The made-hand popup of a hand's end ("pop_resultMade"): the best hands (four of a kind and up at seven-card
/// poker, Third and up at Baduki) get their own picture and sound, larger when the player won; the amount won
/// shows for the player's own win.
/// </summary>
public sealed class PopResultMade : PopupBase
{
    public const string TEMPLATE = "pop_resultMade";

    public static readonly Vector3 POS_MADE = new(0f, 62f, 0f);
    public static readonly Vector3 POS_NONE = new(0f, 122f, 0f);

    public float scale_my = 1f;
    public float scale_other = 0.8f;
    public Node? go_money;
    public ViewImageFont? viewImageFont;
    public readonly List<Node> list_poker = new();
    public readonly List<Node> list_baduki = new();

    /// <summary>The player is among the winners.</summary>
    public bool isMine;

    /// <summary>Opens the popup for the first winner's hand; nothing opens when the hand has no winner.</summary>
    public static void Init(GS2C_NOTI_GAME_END message, bool isRetire)
    {
        if (message.WinnersLength == 0)
        {
            return;
        }
        string first = message.Winners(0) ?? "";
        int hand = 0;
        long money = 0;
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is { } info && info.PlayerId == first)
            {
                hand = info.Hand;
                money = info.ResultMoney;
                break;
            }
        }
        string me = WebServerData.GetInstance().authData.userId ?? "";
        bool mine = false;
        for (int i = 0; i < message.WinnersLength; i++)
        {
            mine |= message.Winners(i) == me;
        }
        if (Create() is not { } popup)
        {
            return;
        }
        popup.isMine = mine;
        popup.DisplayMoney(money);
        popup.Display(GameServerData.GetInstance().game_type, isRetire ? Playarea.HAND_GIVE_UP : hand);
    }

    public static PopResultMade? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopResultMade>();

    public static void Reset() => PopupManager.GetInstance()?.Close(TEMPLATE);

    /// <summary>The amount won, shown only for the player's own win.</summary>
    public void DisplayMoney(long money)
    {
        if (isMine)
        {
            viewImageFont?.Init("+" + StringUtil.ParseMoney(money, ChannelData.GetInstance().GetCurrentAssetType()));
            go_money?.SetActive(true);
        }
        else
        {
            viewImageFont?.Init("");
            go_money?.SetActive(false);
        }
    }

    /// <summary>The picture of the best hands, larger for the player's own win; other hands show only the money.</summary>
    public void Display(GameType gameType, int hand)
    {
        foreach (var made in list_poker)
        {
            made.SetActive(false);
        }
        foreach (var made in list_baduki)
        {
            made.SetActive(false);
        }
        var (picture, sound) = Pick(gameType, hand);
        if (picture is null)
        {
            if (go_money is not null)
            {
                go_money.LocalPosition = POS_NONE;
            }
            return;
        }
        picture.SetActive(true);
        float scale = isMine ? scale_my : scale_other;
        picture.LocalScale = new Vector3(scale, scale, 1f);
        picture.Find("fx_01")?.SetActive(isMine);
        picture.Find("fx_02")?.SetActive(!isMine);
        if (go_money is not null)
        {
            go_money.LocalPosition = POS_MADE;
        }
        SoundManager.GetInstance().PlaySFX(sound!);
    }

    protected override void OnWake()
    {
        go_money = Node.Find("money");
        viewImageFont = Node.Find("money/viewImageFont")?.GetComponent<ViewImageFont>();
        Children("made_poker", list_poker);
        Children("made_baduki", list_baduki);
    }

    private (Node? Picture, string? Sound) Pick(GameType gameType, int hand) => (gameType, hand) switch
    {
        (GameType.Poker7, 9) => (At(list_poker, 2), PokerSounds.SFX_MINIGAME_RESULT_3),
        (GameType.Poker7, 10) => (At(list_poker, 1), PokerSounds.SFX_MINIGAME_RESULT_2),
        (GameType.Poker7, 11) => (At(list_poker, 0), PokerSounds.SFX_MINIGAME_RESULT_1),
        (GameType.Baduki, 12) => (At(list_baduki, 2), PokerSounds.SFX_MINIGAME_RESULT_3),
        (GameType.Baduki, 13) => (At(list_baduki, 1), PokerSounds.SFX_MINIGAME_RESULT_2),
        (GameType.Baduki, 14) => (At(list_baduki, 0), PokerSounds.SFX_MINIGAME_RESULT_1),
        _ => (null, null),
    };

    private static Node? At(List<Node> list, int index) => index < list.Count ? list[index] : null;

    private void Children(string path, List<Node> into)
    {
        into.Clear();
        if (Node.Find(path) is { } parent)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                into.Add(parent.GetChild(i));
            }
        }
    }
}
