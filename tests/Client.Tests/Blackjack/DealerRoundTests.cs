using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>Whole rounds of the table against the stand-in's dealer: sitting down, betting, the deal, the player's choices and the settlement.</summary>
public sealed class DealerRoundTests : BlackjackTest
{
    private const string Bottom = Scene + "/BJ_GameUI/BJ_UIBottom/go_playing";
    private readonly DealerRig _rig;

    public DealerRoundTests()
    {
        _rig = new DealerRig(Host, Me);
        LoadTable();
        _rig.Connect();
    }

    [Fact]
    public void A_player_bets_with_the_buttons_is_dealt_plays_the_hand_and_is_settled()
    {
        _rig.Enter();
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat != -1 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated at betting");
        int seat = BJ_Me.MainSeat;
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_" + seat).Press();
        Assert.True(_rig.RunUntil(() => BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat)?.GetTotalBetMoney() == 5_000), "bet placed");
        Assert.True(_rig.RunUntil(() => Find<BJ_BtnEnable>(Bottom + "/go_bet/btn_start").IsEnable), "deal offered");
        Find<BJ_BtnEnable>(Bottom + "/go_bet/btn_start").button!.Press();
        Assert.True(_rig.RunUntil(() => Cards(seat).Count == 2 && Cards(-1).Count == 2, 30), "dealt");
        Assert.Equal(CardType.Back, Cards(-1)[1]);
        Assert.True(_rig.RunUntil(() => Data.CurrentStatusType is BJStatusType.SelectTurn or BJStatusType.End, 30), "a turn or the end");
        if (Data.CurrentStatusType == BJStatusType.SelectTurn)
        {
            Find<BJ_ActionButton>(Bottom + "/go_action/btn_stand").Press();
        }
        Assert.True(_rig.RunUntil(() => Data.CurrentStatusType == BJStatusType.End, 60), "the round's end");
        _rig.Run(0.7);
        Assert.DoesNotContain(CardType.Back, Cards(-1));
        Assert.True(_rig.RunUntil(() => Data.CurrentStatusType == BJStatusType.SelectBet, 30), "the next round");
        Assert.Empty(Cards(seat));
        Assert.Equal(_rig.Table.Balances[Me], BJ_Me.Money);
        Assert.Empty(Host.Errors);
    }
}
