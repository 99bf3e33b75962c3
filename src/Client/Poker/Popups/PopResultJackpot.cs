using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>The jackpot popup of a hand's end ("pop_resultJackpot"): the amount, the winning and the runner-up hand.</summary>
public sealed class PopResultJackpot : PopupBase
{
    public const string TEMPLATE = "pop_resultJackpot";

    public ViewImageFont? viewImageFont;
    public Text? tf_win;
    public Text? tf_lose;

    /// <summary>The jackpot of the first listed player who won one, else 0.</summary>
    public static long GetJackpotMoney(GS2C_NOTI_GAME_END message)
    {
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is { JackpotMoney: > 0 } info)
            {
                return info.JackpotMoney;
            }
        }
        return 0;
    }

    public static bool IsEnable(GS2C_NOTI_GAME_END message) => GetJackpotMoney(message) != 0;

    /// <summary>Opens the popup with the jackpot and its sounds; nothing without a jackpot.</summary>
    public static void Init(GS2C_NOTI_GAME_END message)
    {
        long amount = GetJackpotMoney(message);
        if (amount == 0 || PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopResultJackpot>() is not { } popup)
        {
            return;
        }
        popup.Display(message);
        popup.DisplayMoney(amount);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX(PokerSounds.BGM_Jackpot);
        sound.PlaySFX(PokerSounds.SFX_MINIGAME_RESULT_1);
    }

    public static void Reset() => PopupManager.GetInstance()?.Close(TEMPLATE);

    /// <summary>The names of the winner's and the runner-up's hands; both texts stay as they were without either.</summary>
    public void Display(GS2C_NOTI_GAME_END message)
    {
        if (message.WinnersLength == 0 || message.SecondsLength == 0)
        {
            return;
        }
        if (tf_win is not null)
        {
            tf_win.Content = Playarea.HandToString(HandOf(message, message.Winners(0)));
        }
        if (tf_lose is not null)
        {
            tf_lose.Content = Playarea.HandToString(HandOf(message, message.Seconds(0)));
        }
    }

    public void DisplayMoney(long money) =>
        viewImageFont?.Init("+" + StringUtil.ParseMoney(money, ChannelData.GetInstance().GetCurrentAssetType()));

    protected override void OnWake()
    {
        viewImageFont = Node.Find("viewImageFont")?.GetComponent<ViewImageFont>();
        tf_win = Node.Find("tf_win")?.GetComponent<Text>();
        tf_lose = Node.Find("tf_lose")?.GetComponent<Text>();
    }

    private static int HandOf(GS2C_NOTI_GAME_END message, string? playerId)
    {
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is { } info && info.PlayerId == playerId)
            {
                return info.Hand;
            }
        }
        return 0;
    }
}
