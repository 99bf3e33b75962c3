/*
 * Runs a draw's results as a chain of timed steps. Init fills the queue and calls StartCapsule,
 * whose animation ends in OpenCapsule, whose animation ends in CloseCapsule, which takes one
 * result off the queue and shows it. While results remain, CloseCapsule starts a wait, and OnFrame
 * or the Next button leads back to OpenCapsule; after the last one SetButtonPos offers the closing
 * and buying buttons. OnClickSkip cuts the chain short by cancelling the running animation. The
 * steps share the queue, the timer flag and the capsule's current track, so a change to one step
 * must leave these consistent for the others.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The draw-result screen: a capsule opens once per result the server drew and each result's reward (or reward and
/// companion) is shown on reward cards with the count still to come; the next capsule opens after one second or on
/// Next. Skip jumps to the next result, or, from three results on, to the list of every reward. At the end the
/// player closes the screen or buys the same box again.
/// </summary>
public sealed class UIShopLuckyBoxResult : Component
{
    public const float timeSkip = 1f;
    public const string SkipTemplate = "02_template/Lobby/UIShopSkipReward";

    /// <summary>
    /// Every result of the draw, unchanged until the next Init; its count is the total in the
    /// "remaining" text.
    /// </summary>
    public List<string> resultDatas = [];
    /// <summary>
    /// Results not shown yet. CloseCapsule is the step that takes from it, so its count while a
    /// capsule opens still includes that capsule's result.
    /// </summary>
    public Queue<string> q_Data = new();
    /// <summary>
    /// The full list Skip shows, whatever has already been opened; emptied once shown.
    /// </summary>
    public List<string> lstRewards = [];
    public string strCurrResult = "";
    public Dictionary<string, P_Product> shopData = new(StringComparer.Ordinal);
    /// <summary>
    /// Product ids in the order of shopData: index 0 feeds the single-draw buttons, index 1 the
    /// ten-draw button, and the count selects the button layout.
    /// </summary>
    public List<string> currKeys = [];
    public bool rewardAvatar;
    public bool isTimerOn;
    public float timeTimerOn;
    public UIShopSkipReward? shopSkipReward;
    public AudioSource? soundLuckBoxFirst;
    public AudioSource? soundLuckBoxAfter;
    /// <summary>
    /// Resting places for OK, buy one and buy ten, read from the built layout before SetButtonPos
    /// moves anything.
    /// </summary>
    public Vector2[] lst3BtnPos = new Vector2[3];
    public Vector2[] lst2BtnPos = new Vector2[2];

    public UIShopLuckyBoxEffect? capsule;
    public Node? body;
    public Node? result;
    public Node? fx_CapsuleOpen_01;
    public ListItemSkipReward? card1;
    public ListItemSkipReward? card2;
    public Text? tfRemain;
    public Text? tfInfo;
    public Button? btnOk;
    public Button? btnBuy1;
    public Button? btnBuy10;
    public Button? btnBuyOne;
    public Button? btnNext;
    public Button? btnSkip;

    /// <summary>
    /// Find is called from OnWake, OnShow and Init, whichever comes first. The flag makes it
    /// capture the button positions once; a later pass would read positions already moved and halve
    /// them again.
    /// </summary>
    private bool _found;
    private Action? _ok;
    private Action? _buy1;
    private Action? _buy10;
    private Action? _next;
    private Action? _skip;
    private Action? _back;

    /// <summary>The buy-again action: a product id and its product.</summary>
    public Action<string, P_Product>? OnBuy { get; set; }

    protected override void OnWake() => Find();

    private void Find()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        capsule = Node.Find("effect")?.GetComponent<UIShopLuckyBoxEffect>();
        body = Node.Find("body");
        result = body?.Find("result");
        fx_CapsuleOpen_01 = body?.Find("fx_CapsuleOpen_01");
        card1 = result?.Find("card1")?.GetComponent<ListItemSkipReward>();
        card2 = result?.Find("card2")?.GetComponent<ListItemSkipReward>();
        tfRemain = result?.Find("remain")?.GetComponent<Text>();
        tfInfo = body?.Find("info")?.GetComponent<Text>();
        var buttons = body?.Find("buttons");
        btnOk = buttons?.Find("btnOk")?.GetComponent<Button>();
        btnBuy1 = buttons?.Find("btnBuy1")?.GetComponent<Button>();
        btnBuy10 = buttons?.Find("btnBuy10")?.GetComponent<Button>();
        btnBuyOne = buttons?.Find("btnBuyOne")?.GetComponent<Button>();
        btnNext = buttons?.Find("btnNext")?.GetComponent<Button>();
        btnSkip = buttons?.Find("btnSkip")?.GetComponent<Button>();
        lst3BtnPos = new Vector2[3];
        lst2BtnPos = new Vector2[2];
        lst3BtnPos[0] = Position(btnOk);
        lst3BtnPos[1] = Position(btnBuy1);
        lst3BtnPos[2] = Position(btnBuy10);
        // With two buttons the outer positions are pulled halfway to the centre: an OK button at x
        // -200 goes to -100.
        lst2BtnPos[0] = Position(btnOk) * 0.5f;
        lst2BtnPos[1] = Position(btnBuy10) * 0.5f;
    }

    private static Vector2 Position(Button? button) => button?.Node.Rect.AnchoredPosition ?? Vector2.Zero;

    protected override void OnShow()
    {
        Find();
        body?.SetActive(false);
        result?.SetActive(false);
        // Each button stays hidden until the step that offers it turns it on.
        foreach (var button in new[] { btnOk, btnBuy1, btnBuy10, btnBuyOne, btnNext, btnSkip })
        {
            button?.Node.SetActive(false);
        }
        // Cached so that OnHide removes the same delegates. btnBuy1 and btnBuyOne share one
        // handler, as both buy the first product and only the layout differs.
        _ok ??= OnClickOk;
        _buy1 ??= OnClickBuy1;
        _buy10 ??= OnClickBuy10;
        _next ??= OnClickNext;
        _skip ??= OnClickSkip;
        _back ??= onClickBack;
        btnOk?.OnClick.AddListener(_ok);
        btnBuy1?.OnClick.AddListener(_buy1);
        btnBuyOne?.OnClick.AddListener(_buy1);
        btnBuy10?.OnClick.AddListener(_buy10);
        btnNext?.OnClick.AddListener(_next);
        btnSkip?.OnClick.AddListener(_skip);
        BackManager.GetInstance()?.AddEvent(Node, _back);
    }

    protected override void OnHide()
    {
        btnOk?.OnClick.RemoveListener(_ok!);
        btnBuy1?.OnClick.RemoveListener(_buy1!);
        btnBuyOne?.OnClick.RemoveListener(_buy1!);
        btnBuy10?.OnClick.RemoveListener(_buy10!);
        btnNext?.OnClick.RemoveListener(_next!);
        btnSkip?.OnClick.RemoveListener(_skip!);
        BackManager.GetInstance()?.RemoveEvent(Node);
        // Clearing the flag keeps a wait that was running when the screen was hidden from opening
        // a capsule on the next showing.
        isTimerOn = false;
    }

    /// <summary>Starts the sequence for the results of a draw; none hides the body and starts nothing.</summary>
    public void Init(IReadOnlyList<string>? results, Dictionary<string, P_Product>? products)
    {
        Find();
        if (results is not { Count: > 0 })
        {
            resultDatas = [];
            q_Data = new Queue<string>();
            lstRewards = [];
            body?.SetActive(false);
            return;
        }
        resultDatas = [.. results];
        shopData = products ?? new Dictionary<string, P_Product>(StringComparer.Ordinal);
        currKeys = [.. shopData.Keys];
        rewardAvatar = CheckRewardAvatar(resultDatas);
        // The data has to be in place before StartCapsule, since the steps it leads to read the
        // queue and the total.
        InitData();
        Display();
        StartCapsule();
        Preload();
    }

    /// <summary>
    /// Looks anywhere in the text, so a pair counts when either half names an avatar; one such
    /// result gives the whole draw the avatar skin and info text.
    /// </summary>
    public static bool CheckRewardAvatar(IEnumerable<string> results) =>
        results.Any(static result => result.Contains("AVATAR", StringComparison.Ordinal));

    public void InitData()
    {
        // A separate copy, so that Skip can empty it without changing the total.
        lstRewards = [.. resultDatas];
        q_Data = new Queue<string>(resultDatas);
    }

    public void Display()
    {
        // With a single product btnBuyOne gets the price, and the next block labels btnBuy1 as
        // well, though SetButtonPos keeps that one hidden.
        if (currKeys.Count == 1)
        {
            SetButton(null, Label(btnBuyOne, "amout/val"), shopData[currKeys[0]].price);
        }
        if (currKeys.Count >= 1 && shopData.TryGetValue(currKeys[0], out var first))
        {
            SetButton(Label(btnBuy1, "count"), Label(btnBuy1, "amout/val"), first.price, "1");
        }
        if (currKeys.Count > 1 && shopData.TryGetValue(currKeys[1], out var second))
        {
            SetButton(Label(btnBuy10, "count"), Label(btnBuy10, "amout/val"), second.price, "10");
        }
        SetText(tfInfo, LocalizingManager.GetStr(rewardAvatar ? "pick_avatar_info" : "luckybox_result_info_guide"));
    }

    private static Text? Label(Button? button, string path) => button?.Node.Find(path)?.GetComponent<Text>();

    /// <summary>Writes the count and the price's value; a price that is empty, has no ":" or holds "FREE" changes nothing.</summary>
    public static void SetButton(Text? countText, Text? priceText, string? price, string? count = null)
    {
        if (string.IsNullOrEmpty(price) || !price.Contains(':', StringComparison.Ordinal) || price.Contains("FREE", StringComparison.Ordinal))
        {
            return;
        }
        if (countText is not null && count is not null)
        {
            countText.Content = string.Format(CultureInfo.InvariantCulture, "{0}회", count);
        }
        // Cuts at the first ":", so "RUBY:100" gives "100".
        SetText(priceText, price[(price.IndexOf(':', StringComparison.Ordinal) + 1)..]);
    }

    public void StartCapsule()
    {
        fx_CapsuleOpen_01?.SetActive(false);
        isTimerOn = false;
        capsule?.Node.SetActive(true);
        body?.SetActive(true);
        result?.SetActive(false);
        // The start animation is set at the end of the frame, after the capsule's node was
        // activated above. Its completion is attached to the returned track, which runs for 0.8
        // seconds of game time and then calls OpenCapsule.
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            if (capsule is null)
            {
                OpenCapsule();
                return;
            }
            capsule.SetSkin(rewardAvatar ? UIShopLuckyBoxEffect.E_SKIN.AVATAR : UIShopLuckyBoxEffect.E_SKIN.SPADE);
            capsule.Init().Complete = OpenCapsule;
        }));
        StartRoutine(CommonCallback.SetTimeout(
            () => SoundManager.GetInstance().PlaySFXBundle("SFX_LUCKYBOX_FIRST", 1f, false, source => soundLuckBoxFirst = source), 0.2f));
    }

    public void OpenCapsule()
    {
        // Off and on again, so an effect still active from the previous capsule is activated anew.
        fx_CapsuleOpen_01?.SetActive(false);
        fx_CapsuleOpen_01?.SetActive(true);
        // Pressing Next arrives here with the wait still running; without this line OnFrame could
        // open another capsule on top of this one.
        isTimerOn = false;
        result?.SetActive(false);
        if (q_Data.Count == 0)
        {
            return;
        }
        btnSkip?.Node.SetActive(true);
        // While a capsule opens only Skip is offered.
        btnNext?.Node.SetActive(false);
        // Without a capsule there is no animation to wait for, so the result is shown at once.
        if (capsule is null)
        {
            CloseCapsule();
            return;
        }
        capsule.Open().Complete = CloseCapsule;
        // False for the first capsule, whose result is still queued. With three results the sound
        // plays when two and when one are left, and the first capsule has its own sound from
        // StartCapsule.
        if (q_Data.Count < resultDatas.Count)
        {
            SoundManager.GetInstance().PlaySFXBundle("SFX_LUCKYBOX_AFTER", 1f, false, source => soundLuckBoxAfter = source);
        }
    }

    public void CloseCapsule()
    {
        btnSkip?.Node.SetActive(false);
        // Hides the drawn capsule but not the effect component's node; the next SetAnimation finds
        // it hidden and shows it again.
        capsule?.capsule?.SetActive(false);
        if (q_Data.Count == 0)
        {
            return;
        }
        strCurrResult = q_Data.Dequeue();
        // Exactly one comma means a reward and its companion, set 200 to either side of the
        // centre. Anything else goes whole to the first card, and the second is hidden because it
        // may still show an earlier pair.
        if (strCurrResult.Split(',') is [var first, var second])
        {
            Show(card1, first, -200f);
            Show(card2, second, 200f);
        }
        else
        {
            Show(card1, strCurrResult, 0f);
            card2?.Node.SetActive(false);
        }
        tfRemain?.Node.SetActive(resultDatas.Count != 1);
        // Counted after the dequeue: the first of 11 results shows 10/11 and the last 0/11.
        SetText(tfRemain, string.Format(CultureInfo.InvariantCulture, "남은 결과:{0}/{1}", q_Data.Count, resultDatas.Count));
        if (q_Data.Count > 0)
        {
            // Starts the wait that OnFrame measures from this moment, with Next offered to cut it
            // short.
            isTimerOn = true;
            timeTimerOn = Time.TotalTime;
            btnNext?.Node.SetActive(true);
            foreach (var button in new[] { btnOk, btnBuy1, btnBuy10, btnBuyOne })
            {
                button?.Node.SetActive(false);
            }
        }
        else
        {
            isTimerOn = false;
            btnNext?.Node.SetActive(false);
            // Nothing is left to open, so the final buttons appear.
            SetButtonPos();
        }
        result?.SetActive(true);
    }

    private static void Show(ListItemSkipReward? card, string entry, float x)
    {
        if (card is null)
        {
            return;
        }
        var rect = card.Node.Rect;
        // Only x changes; y stays as laid out.
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        card.Node.SetActive(true);
        card.SetReward(LuckyBoxRewardData.ParsReward(entry), false);
    }

    protected override void OnFrame()
    {
        // The wait ends on the first frame more than one second after the result appeared.
        if (isTimerOn && Time.TotalTime - timeTimerOn > timeSkip)
        {
            isTimerOn = false;
            OpenCapsule();
        }
    }

    public void OnClickNext() => OpenCapsule();

    public void OnClickSkip()
    {
        var sound = SoundManager.GetInstance();
        sound.StopBundleSFX("SFX_LUCKYBOX_FIRST");
        sound.StopBundleSFX("SFX_LUCKYBOX_AFTER");
        fx_CapsuleOpen_01?.SetActive(false);
        sound.PlaySFXBundle("SFX_LUCKYBOX_SKIP", 1f, false, null);
        // Dropping the track first discards its completion; otherwise CloseCapsule would run again
        // when the animation ended and take a second result.
        capsule?.InitCapsule();
        // Compares the size of the whole draw, not what is left. With two results Skip shows the
        // current one at once and the chain goes on normally; with three or more it goes to the
        // list.
        if (lstRewards.Count < 3)
        {
            CloseCapsule();
            return;
        }
        // The list is created on the first such Skip and reused for later draws.
        if (shopSkipReward is null && Resources.InstantiateTemplate(SkipTemplate, Node) is { } list)
        {
            shopSkipReward = list.GetComponent<UIShopSkipReward>();
        }
        if (shopSkipReward is not null)
        {
            // Activated before Init, because the list finds its grid and first card in OnWake.
            shopSkipReward.Node.SetActive(true);
            shopSkipReward.Init(lstRewards, () => body?.SetActive(false));
        }
        result?.SetActive(true);
        card1?.Node.SetActive(false);
        card2?.Node.SetActive(false);
        capsule?.Node.SetActive(false);
        btnSkip?.Node.SetActive(false);
        tfRemain?.Node.SetActive(false);
        btnNext?.Node.SetActive(false);
        // Results may remain in the queue here. With the wait off, the track dropped and Next and
        // Skip hidden, nothing opens them, and the next Init replaces the queue.
        isTimerOn = false;
        lstRewards = [];
        SetButtonPos();
    }

    /// <summary>
    /// Chooses the layout by the number of products: one gives OK and btnBuyOne at the halved
    /// positions, two give OK and both buy buttons at their original ones. Place also activates
    /// what it moves, so this is what makes the final buttons visible.
    /// </summary>
    public void SetButtonPos()
    {
        if (currKeys.Count == 1)
        {
            Place(btnOk, lst2BtnPos[0]);
            Place(btnBuyOne, lst2BtnPos[1]);
            btnBuy1?.Node.SetActive(false);
            btnBuy10?.Node.SetActive(false);
        }
        else if (currKeys.Count == 2)
        {
            Place(btnOk, lst3BtnPos[0]);
            Place(btnBuy1, lst3BtnPos[1]);
            Place(btnBuy10, lst3BtnPos[2]);
            btnBuyOne?.Node.SetActive(false);
        }
    }

    private static void Place(Button? button, Vector2 position)
    {
        if (button is null)
        {
            return;
        }
        button.Node.Rect.AnchoredPosition = position;
        button.Node.SetActive(true);
    }

    public void OnClickOk()
    {
        shopSkipReward?.Node.SetActive(false);
        body?.SetActive(false);
        Node.SetActive(false);
    }

    public void OnClickBuy1()
    {
        // The skip list is hidden before the purchase, while the screen itself stays open for
        // whoever handles OnBuy.
        shopSkipReward?.Node.SetActive(false);
        if (currKeys.Count > 0 && shopData.TryGetValue(currKeys[0], out var product))
        {
            OnBuy?.Invoke(currKeys[0], product);
        }
    }

    public void OnClickBuy10()
    {
        shopSkipReward?.Node.SetActive(false);
        if (currKeys.Count > 1 && shopData.TryGetValue(currKeys[1], out var product))
        {
            OnBuy?.Invoke(currKeys[1], product);
        }
    }

    /// <summary>The back key closes the screen once every capsule has opened, never during an animation or the wait.</summary>
    public void onClickBack()
    {
        if (shopSkipReward is { Node.ActiveSelf: true })
        {
            OnClickOk();
            return;
        }
        // Visible results alone are not enough, as they also show between capsules. The timer flag
        // rules out that wait, and a current track means an animation is still playing.
        if (result is { ActiveSelf: true } && !isTimerOn && capsule?.Current is null)
        {
            OnClickOk();
        }
    }

    /// <summary>Loads the pictures of every avatar and character the results name.</summary>
    public void Preload()
    {
        // A set, so a picture won several times in one draw is requested once.
        var addresses = new HashSet<string>(StringComparer.Ordinal);
        // Pairs are split so both halves are checked. Reward types other than these two load
        // nothing, and a strGirlChar of "07" gives "costume/CTE07A".
        foreach (var entry in resultDatas.SelectMany(static result => result.Split(',')))
        {
            switch (LuckyBoxRewardData.ParsReward(entry))
            {
                case { rwdType: "AVATAR" } avatar:
                    addresses.Add(CardRooms.ViewAvatar.GetFile(avatar.strAvatar));
                    break;
                case { rwdType: "GIRLCHAR" } girl:
                    addresses.Add(string.Format(CultureInfo.InvariantCulture, "costume/CTE{0}A", girl.strGirlChar));
                    break;
            }
        }
        foreach (var address in addresses)
        {
            StartRoutine(BundleManager.ProcessPreloadTexture(address, null));
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
