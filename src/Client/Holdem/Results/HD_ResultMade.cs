using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The result panel at the end of a hand: the amount won, in the gold figures, over the winner's hand.</summary>
public sealed class HD_ResultMade : Component
{
    public Node? go_money;
    public ViewImageFont? viewImageFont;
    public Text? tf_holdemMade;
    public float scale_my = 1f;

    /// <summary>
    /// The panel of a game end: the total won and the hand of the first winner the message lists a player for
    /// ("win by fold" when everyone else folded). A message without winners leaves the panel as it was.
    /// </summary>
    public void Init(GS2C_NOTI_GAME_END message, bool isRetire)
    {
        if (message.WinnersLength == 0)
        {
            return;
        }
        long money = message.TotalWinMoney;
        for (int w = 0; w < message.WinnersLength; w++)
        {
            string? winner = message.Winners(w);
            for (int i = 0; i < message.PlayerInfosLength; i++)
            {
                var player = message.PlayerInfos(i)!.Value;
                if (player.PlayerId != winner)
                {
                    continue;
                }
                var made = new CardType[player.HandCardsLength];
                for (int c = 0; c < made.Length; c++)
                {
                    made[c] = player.HandCards(c);
                }
                DisplayMoney(money);
                HoldemMadeName(Playarea.GetHandString(GameType.Holdem, isRetire ? Playarea.HAND_GIVE_UP : player.Hand, made));
                return;
            }
        }
        DisplayMoney(money);
        HoldemMadeName("");
    }

    public void DisplayMoney(long amount)
    {
        viewImageFont?.Init(StringUtil.ParseMoney(amount, ChannelData.GetInstance().GetCurrentAssetType()) ?? "");
        go_money?.SetActive(true);
    }

    public void HoldemMadeName(string text)
    {
        if (tf_holdemMade is not null)
        {
            tf_holdemMade.Content = text;
        }
    }

    public void DisplayFunc(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SetActive(true);
        node.LocalScale = new Vector3(scale_my, scale_my, 1f);
        node.Find("fx_01")?.SetActive(true);
        node.Find("fx_02")?.SetActive(false);
    }

    protected override void OnWake()
    {
        go_money = Node.Find("money");
        viewImageFont = Node.Find("money/scale/viewImageFont")?.GetComponent<ViewImageFont>();
        tf_holdemMade = Node.Find("tf_made")?.GetComponent<Text>();
    }
}
