using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The free raise: the button that opens the slider on the player's turn, the slider, and the bar's presses.</summary>
public sealed partial class SceneInGameHoldem
{
    public HD_BettingSlide? betting_slide;
    public BtnDelay? btn_bettingslide;
    public BtnDelay? btn_bettingslidedisable;

    /// <summary>The free raise's bounds and step for the current turn.</summary>
    public long slide_min;
    public long slide_max;
    public long slide_bb;

    public BtnDelay? btn_popGenealogy;
    public BtnDelay? btn_pocketGrade;

    private Action<Node>? _onClickBettingSlide;
    private Action<Node>? _onClickGenealogy;
    private Action<Node>? _onClickPocketGrade;
    private Action<long>? _slideBettingAction;

    /// <summary>
    /// The player's turn: the slider's opener shows when a free raise is offered. Its bounds are the free raise's
    /// amount and the largest raise's; a bound the turn does not offer keeps the previous turn's value. The step
    /// is the big blind, twice the channel's small blind.
    /// </summary>
    public void SetBettingSlide(Dictionary<BettingType, long> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        btn_bettingslide?.Node.SetActive(offers.ContainsKey(BettingType.HoldemFree));
        btn_bettingslidedisable?.Node.SetActive(false);
        var channel = ChannelData.GetInstance();
        slide_bb = 2 * (channel.GetData(channel.str_channel)?.SEED ?? 0);
        if (offers.TryGetValue(BettingType.HoldemFree, out long min))
        {
            slide_min = min;
        }
        if (offers.TryGetValue(BettingType.Max, out long max))
        {
            slide_max = max;
        }
    }

    /// <summary>Both of the slider's openers hidden.</summary>
    public void SetBettingSlideDisAble()
    {
        btn_bettingslide?.Node.SetActive(false);
        btn_bettingslidedisable?.Node.SetActive(false);
    }

    /// <summary>The slider itself hidden.</summary>
    public void SetBigBlindPopDisable() => betting_slide?.Node.SetActive(false);

    /// <summary>The turn is over (played, timed out, or another player's): no free raise stays open.</summary>
    public void CloseBettingSlide()
    {
        SetBettingSlideDisAble();
        SetBigBlindPopDisable();
    }

    /// <summary>The hand is over: the fold pre-check refreshed, the free raise closed.</summary>
    public void GameEnd()
    {
        uiBettingList?.BettingDieAble();
        CloseBettingSlide();
    }

    public void OnClickBettingSlide(Node _)
    {
        SetBettingSlideDisAble();
        betting_slide?.SetData(slide_min, slide_max, slide_bb);
    }

    /// <summary>The slider's confirm: the free raise goes with the chosen amount.</summary>
    public void SlideBettingAction(long freebet) => Manager.SendBetting(BettingType.HoldemFree, freebet);

    private void FindBettingSlide()
    {
        betting_slide = Node.Find("UI_top/HD_BigBlind/HD_BettingSlide")?.GetComponent<HD_BettingSlide>();
        btn_bettingslide = Node.Find("UI/CC/btn_bettingslide")?.GetComponent<BtnDelay>();
        btn_bettingslidedisable = Node.Find("UI/CC/btn_bettingslidedisable")?.GetComponent<BtnDelay>();
        btn_popGenealogy = Node.Find("UI/LB/btn_popGenealogy")?.GetComponent<BtnDelay>();
        btn_pocketGrade = Node.Find("UI/LB/btn_pocketGrade")?.GetComponent<BtnDelay>();
        CloseBettingSlide();
    }

    private void ListenBettingSlide(bool on)
    {
        _onClickBettingSlide ??= OnClickBettingSlide;
        _slideBettingAction ??= SlideBettingAction;
        if (btn_bettingslide.IsLive())
        {
            if (on)
            {
                btn_bettingslide!.OnClick += _onClickBettingSlide;
            }
            else
            {
                btn_bettingslide!.OnClick -= _onClickBettingSlide;
            }
        }
        if (betting_slide.IsLive())
        {
            betting_slide!.freeBetAction = on ? _slideBettingAction : null;
        }
        _onClickGenealogy ??= OnClickPopGenealogy;
        _onClickPocketGrade ??= OnClickPopupPocketGrade;
        Listen(btn_popGenealogy, _onClickGenealogy, on);
        Listen(btn_pocketGrade, _onClickPocketGrade, on);
    }

    /// <summary>The starting-hand list, the player's own two cards marked when the player has a seat.</summary>
    public void OnClickPopupPocketGrade(Node _)
    {
        if (PopupManager.GetInstance()?.Open(PopHoldemPocket.TEMPLATE).GetComponent<PopHoldemPocket>() is not { } popup)
        {
            return;
        }
        var me = Seats.GetPlayerInfo(WebServerData.GetInstance().authData.userId);
        if (me is { TableIdx: >= 0 })
        {
            var cards = GetPlayarea(0)?.MyCards() ?? [];
            string key = HD_PocketGrade.GetPocketKeyAndStar(cards, out float grade);
            popup.SetPocket(grade, key);
        }
        else
        {
            popup.SetPocket(0f, "");
        }
    }

    public void OnClickPopGenealogy(Node _) => PopupManager.GetInstance()?.Open(PopHoldemGenealogy.TEMPLATE);

    private static void Listen(BtnDelay? button, Action<Node> handler, bool on)
    {
        if (!button.IsLive())
        {
            return;
        }
        if (on)
        {
            button!.OnClick += handler;
        }
        else
        {
            button!.OnClick -= handler;
        }
    }

    /// <summary>
    /// A bar press closes the free raise and sends the type with no free amount. A free raise on the bar (an
    /// order that holds one) goes at the smallest amount the server offers for it: with no amount the server
    /// would refuse it.
    /// </summary>
    private void OnBetting(BettingType type)
    {
        CloseBettingSlide();
        long freeBet = type == BettingType.HoldemFree && _offers.TryGetValue(BettingType.HoldemFree, out long amount) ? amount : 0;
        Manager.SendBetting(type, freeBet);
    }
}
