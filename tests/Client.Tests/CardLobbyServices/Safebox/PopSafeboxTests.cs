/*
 * Tests the safebox popup in its three kinds: chip, coin and passbook. Open writes the balances to
 * the player before it picks the kind and the tab, and Type then feeds keys one at a time. The
 * amount is kept as text in _inputMoney, limited by those balances, until the deposit or withdraw
 * button sends it as a single command. Reply sets the server's answer beforehand, and Count,
 * LastBody and CommonMessage show what was sent and what the player was told.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using E_TYPE = Cardlume.CardLobbyServices.PopSafebox.E_TYPE;

namespace Cardlume.Client.Tests.CardLobbyServices.Safebox;

public sealed class PopSafeboxTests : ShopTest
{
    private PopSafebox Open(E_TYPE type, long have, long safe, long limit, bool deposit = true)
    {
        var player = Player;
        switch (type)
        {
            case E_TYPE.Chip:
                (player.chip, player.chipSafe, player.chipMaxSafe) = (have, safe, limit);
                break;
            case E_TYPE.Coin:
                (player.coin, player.coinSafe, player.coinMaxSafe) = (have, safe, limit);
                break;
            // The passbook keeps its saved coins in rakeback and has no limit field, so the limit
            // argument is not used for it.
            default:
                (player.coin, player.rakeback) = (have, safe);
                break;
        }
        var popup = PopupManager.GetInstance()!.Open(PopSafebox.TEMPLATE).GetComponent<PopSafebox>()!;
        popup.SetType(type);
        // The passbook has no deposit tab to choose, so the deposit argument has no effect there
        // and the tab is left as SetType set it.
        if (type != E_TYPE.Passbook)
        {
            (deposit ? popup.tabDeposit : popup.tabWithdraw)!.IsOn = true;
        }
        return popup;
    }

    /// <summary>
    /// Each digit goes in by its own call, so the amount is limited after every key and not just at
    /// the end; 'u' adds the unit's zeros.
    /// </summary>
    private static void Type(PopSafebox popup, string keys)
    {
        foreach (var key in keys)
        {
            if (key == 'u')
            {
                popup.OnClickUnit();
            }
            else
            {
                popup.ChangeInputValue(key.ToString());
            }
        }
    }

    /// <summary>
    /// A deposit is capped by the smaller of the holding and the room left in the safe: with
    /// 900,000 of 1,000,000 stored, "20u" asks for 200,000 and gives 100,000. A safe already over
    /// its limit leaves room for 0, never a negative amount. A withdrawal is capped by what the
    /// safe holds. The twenty nines are more than a long can hold, yet must end at the 1,000 held.
    /// </summary>
    public static TheoryData<E_TYPE, long, long, long, bool, string, string> Typing() => new()
    {
        // kind, held, in the safe, limit, deposit tab, keys ("u" the unit key), the amount it gives
        { E_TYPE.Coin, 50_000, 0, 1_000_000, true, "7u", "50000" },
        { E_TYPE.Coin, 50_000, 0, 1_000_000, true, "3u", "30000" },
        { E_TYPE.Coin, 5_000_000, 900_000, 1_000_000, true, "20u", "100000" },
        { E_TYPE.Coin, 5_000_000, 1_200_000, 1_000_000, true, "5", "0" },
        { E_TYPE.Coin, 0, 12_345, 1_000_000, false, "9u", "12345" },
        { E_TYPE.Chip, 900_000_000, 0, 10_000_000_000, true, "1u", "100000000" },
        { E_TYPE.Passbook, 0, 4_000, 4_000, false, "1u", "4000" },
        { E_TYPE.Coin, 1_000, 0, 1_000_000, true, "99999999999999999999", "1000" },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void Typing_keeps_the_amount_within_the_holding_the_safe_and_its_limit(
        E_TYPE type, long have, long safe, long limit, bool deposit, string keys, string amount)
    {
        var popup = Open(type, have, safe, limit, deposit);

        Type(popup, keys);

        Assert.Equal(amount, popup._inputMoney);
    }

    /// <summary>
    /// 억 is 100,000,000 and so adds eight zeros, while 만 is 10,000 and adds four.
    /// </summary>
    [Theory]
    [InlineData(E_TYPE.Chip, "억", "00000000")]
    [InlineData(E_TYPE.Coin, "만", "0000")]
    [InlineData(E_TYPE.Passbook, "만", "0000")]
    public void The_unit_key_follows_the_kind(E_TYPE type, string label, string digits)
    {
        var popup = Open(type, 0, 0, 0);

        Assert.Equal((label, digits), (popup.tf_unit!.Content, popup.str_unit));
    }

    /// <summary>
    /// The limit is shortened like other amounts, 10,000,000,000 to "10B", and the passbook leaves
    /// that line blank because it has no limit.
    /// </summary>
    [Theory]
    [InlineData(E_TYPE.Chip, "보유 칩", "금고의 칩", "금고 한도:10B")]
    [InlineData(E_TYPE.Coin, "보유 코인", "금고의 코인", "금고 한도:10B")]
    [InlineData(E_TYPE.Passbook, "보유 코인", "적립된 코인", "")]
    public void Each_field_is_captioned_with_what_it_holds_and_the_limit_has_its_own_line(E_TYPE type, string have, string safe, string limit)
    {
        var popup = Open(type, 5_000, 3_000, 10_000_000_000);

        Assert.Equal((have, safe, limit), (popup.tf_haveCaption!.Content, popup.tf_safeCaption!.Content, popup.tf_limit!.Content));
    }

    /// <summary>
    /// The key obeys the same caps as typing: 500,000 held with room for 1,000,000 - 900,000 gives
    /// 100,000, and a withdrawal takes the whole 12,345.
    /// </summary>
    [Theory]
    [InlineData(true, 50_000L, 900_000L, 1_000_000L, "50000")]
    [InlineData(true, 500_000L, 900_000L, 1_000_000L, "100000")]
    [InlineData(false, 0L, 12_345L, 1_000_000L, "12345")]
    public void The_max_key_fills_in_the_largest_amount_the_tab_allows(bool deposit, long have, long safe, long limit, string amount)
    {
        var popup = Open(E_TYPE.Coin, have, safe, limit, deposit);

        popup.onclickMax();

        Assert.Equal(amount, popup._inputMoney);
    }

    /// <summary>
    /// A null move marks the passbook, whose command carries no direction and names its amount
    /// field differently.
    /// </summary>
    [Theory]
    [InlineData(E_TYPE.Chip, true, "ToS_SAFEBOX", "CHIP_TO_SAFE")]
    [InlineData(E_TYPE.Coin, true, "ToS_SAFEBOX", "COIN_TO_SAFE")]
    [InlineData(E_TYPE.Chip, false, "ToS_SAFEBOX", "CHIP_TO_GAME")]
    [InlineData(E_TYPE.Coin, false, "ToS_SAFEBOX", "COIN_TO_GAME")]
    [InlineData(E_TYPE.Passbook, false, "ToS_WITHDRAW_RAKEBACK_COIN", null)]
    public void A_move_sends_one_request_and_redraws_from_the_reply(E_TYPE type, bool deposit, string command, string? move)
    {
        // The replied balances differ from the 5,000 set by Open, so the text checked at the end
        // can only come from the reply.
        Reply(command, (move is null ? "ToC_WITHDRAW_RAKEBACK_COIN" : "ToC_SAFEBOX") + "|{\"C_PlayerData\":{\"COIN\":\"GAME:777\",\"SAFEBOX\":\"CHIP:1,CHIPMAX:9000000000,COIN:2,COINMAX:9000000\",\"RAKEBACK\":\"COIN:3\"}}");
        var popup = Open(type, 5_000, 5_000, 9_000_000, deposit);
        // 25 lies below the cap in each row, so it is sent as typed.
        Type(popup, "25");

        if (deposit)
        {
            popup.btn_deposit!.Press();
        }
        else
        {
            popup.btn_withdraw!.Press();
        }
        Host.Step(2);

        Assert.Equal(1, Count(command));
        var body = LastBody(command)!;
        Assert.Equal(25L, (long)body[move is null ? "amountWithdrawCoin" : "amount"]!);
        if (move is not null)
        {
            Assert.Equal(move, (string?)body["move"]);
        }
        Assert.Equal("", popup._inputMoney);
        // The reply stores 1 chip, 2 coins and 3 passbook coins, matching the kind's number plus
        // one. This relies on E_TYPE being numbered Chip 0, Coin 1, Passbook 2.
        Assert.Equal(StringUtil.ParseMoney((long)type + 1), popup.tf_safe!.Content);
    }

    [Fact]
    public void Nothing_typed_sends_nothing_and_only_a_withdrawal_says_so()
    {
        var popup = Open(E_TYPE.Coin, 5_000, 5_000, 9_000_000);

        popup.btn_deposit!.Press();
        // Checked before the withdrawal, because afterwards a message could no longer be told
        // apart from one the deposit had raised.
        Assert.Null(CommonMessage());
        popup.tabWithdraw!.IsOn = true;
        popup.btn_withdraw!.Press();

        Assert.Equal(0, Count("ToS_SAFEBOX"));
        Assert.Equal(LocalizingManager.GetStr("coin_cashback_0_setting_info"), CommonMessage());
    }

    [Fact]
    public void The_passbook_offers_only_withdrawal_in_the_deposit_tabs_place()
    {
        var popup = Open(E_TYPE.Passbook, 0, 4_000, 4_000);

        Assert.False(popup.tabDeposit!.Node.ActiveSelf);
        Assert.False(popup.btn_deposit!.Node.ActiveSelf);
        Assert.True(popup.tabWithdraw!.IsOn);
        // The withdraw tab moves into the first tab position, which the hidden deposit tab leaves
        // empty.
        Assert.Equal(popup.tabPos[0], popup.tabWithdraw.Node.Rect.AnchoredPosition);
        Assert.True(popup.passbook!.ActiveSelf);
    }

    [Fact]
    public void A_refused_move_keeps_the_typed_amount()
    {
        Reply("ToS_SAFEBOX", "ToC_ERROR|{\"errorCode\":\"SAFE_REFUSED\"}");
        var popup = Open(E_TYPE.Coin, 5_000, 0, 9_000_000);
        Type(popup, "40");

        popup.btn_deposit!.Press();
        Host.Step(2);

        // An accepted move clears the amount; after an error it stays, so the player can try again
        // without retyping.
        Assert.Equal("40", popup._inputMoney);
    }
}
