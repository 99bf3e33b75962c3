using System.Collections;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's roulette mini-game ("SceneMiniGame"): the day's lotto numbers, the wheels, the player's coin
/// and chips, the price list, one game or continuous play, start, notice and back. The server draws; the screen
/// spins the wheels to the numbers it sent and opens the result. The day's info and a price are fetched and
/// chosen when the screen is shown, so that start can play.
/// </summary>
public sealed partial class SceneMiniGame : Component
{
    public const string SceneName = "SceneMiniGame";
    public const float SpinStagger = 0.1f;
    public const float SpinHold = 0.5f;
    public const float StopStagger = 0.5f;
    public const float ContinueSeconds = 1.5f;

    public static readonly IReadOnlyList<int> GroupNumbers = [1, 2, 3, 4, 5, 6];

    public List<RouletteBase> list_roulette = [];
    public UILottoNums? lottoNums;
    public UIToggleHandler? toggle_mode;
    public Button? btn_start;
    public Image? img_start;
    public Node? fx_start;
    public Dropdown? select_price;
    public Node? fx_price;
    public Node? girl;
    public Button? btn_back;
    public Button? btn_notice;
    public Text? tf_coin;
    public Text? tf_chip;

    private bool _created;
    private string _backTo = Consts.SCENE_LOBBY;
    private bool _dailyChecked;
    private bool _fetched;
    private Routine? _play;
    private Action? _onBack;
    private Action? _onStart;
    private Action? _onNotice;
    private Action<int>? _onMode;
    private Action<int>? _onPrice;
    private Action? _onInfo;
    private Action? _onExpired;
    private Action<ToC_PLAY_ROULETTE>? _onPlay;
    private WaitForSeconds? _spinStagger;
    private WaitForSeconds? _spinHold;
    private WaitForSeconds? _stopStagger;

    private static RouletteManager Roulette => RouletteManager.GetInstance();

    /// <summary>Whether a play routine (wheels turning up to the result) runs.</summary>
    public bool IsShowingPlay => _play is not null;

    /// <summary>Continuous play is on when the mode tabs stand on their second tab.</summary>
    public void ReadMode() => Roulette.isContinuePlay = toggle_mode?.Index == 1;

    /// <summary>Start: a new run, the mode read again, one play.</summary>
    public void OnClickStart()
    {
        Roulette.count_continue = 0;
        ReadMode();
        StartOnePlay();
    }

    /// <summary>One play, unless one is being shown; a play that cannot start refreshes the start button.</summary>
    public void StartOnePlay()
    {
        if (Roulette.isPlaying)
        {
            return;
        }
        if (!Roulette.Play())
        {
            RefreshStartButton();
        }
    }

    /// <summary>The ready look when the chosen price can be paid, else the dim look.</summary>
    public void RefreshStartButton()
    {
        bool ready = Roulette.CheckAmouont();
        fx_start?.SetActive(ready);
        if (img_start is not null)
        {
            img_start.Color = ready ? new Color(1f, 1f, 1f, 1f) : new Color(0.3f, 0.3f, 0.3f, 1f);
        }
    }

    /// <summary>The day's info arrived: the lotto row, the wheels and the price list.</summary>
    public void OnRouletteInfo()
    {
        lottoNums?.Init(Roulette.list_num);
        LayOutWheels();
        fx_price?.SetActive(false);
        FillPrices();
        RefreshStartButton();
        UpdateHoldings();
        if (!_dailyChecked)
        {
            DailyCheck();
        }
    }

    /// <summary>An accepted play reply: the wheels turn to its numbers, then the result opens.</summary>
    public void OnPlayRoulette(ToC_PLAY_ROULETTE reply)
    {
        fx_start?.SetActive(false);
        if (img_start is not null)
        {
            img_start.Color = new Color(0.3f, 0.3f, 0.3f, 1f);
        }
        StopRoutine(_play);
        _play = StartRoutine(PlayRoutine(reply));
    }

    public void OnClickBack()
    {
        if (Roulette.isPlaying)
        {
            return;
        }
        LobbyReturn.Go(_backTo);
    }

    public void OnClickNotice()
    {
        var popup = PopupManager.GetInstance()?.Open(PopBigCommon.TEMPLATE).GetComponent<PopBigCommon>();
        popup?.Init(LocalizingManager.GetStr("btn_infolist"), LocalizingManager.GetStr("roulette_caution"), LocalizingManager.GetStr("ok"));
    }

    /// <summary>The first check of the day: the character steps aside while the today-info popup is open.</summary>
    public void OnInfoExpired() => StartRoutine(TodayInfo());

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        _backTo = LobbyReturn.Target(SceneName);
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Minigame);
        // Seen today: the card lobby's call to the mini-game waits for tomorrow.
        Roulette.SavePrefsType();
        _onBack ??= OnClickBack;
        _onStart ??= OnClickStart;
        _onNotice ??= OnClickNotice;
        _onMode ??= _ => ReadMode();
        _onPrice ??= OnChangePrice;
        _onInfo ??= OnRouletteInfo;
        _onExpired ??= OnInfoExpired;
        _onPlay ??= OnPlayRoulette;
        btn_back?.OnClick.AddListener(_onBack);
        btn_start?.OnClick.AddListener(_onStart);
        btn_notice?.OnClick.AddListener(_onNotice);
        if (toggle_mode is not null)
        {
            toggle_mode.OnChange += _onMode;
        }
        select_price?.OnValueChanged.AddListener(_onPrice);
        Roulette.OnRouletteInfo += _onInfo;
        Roulette.OnInfoExpired += _onExpired;
        Roulette.OnPlayRoulette += _onPlay;
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        Roulette.isPlaying = false;
        Roulette.count_continue = 0;
        ReadMode();
        _dailyChecked = false;
        _fetched = false;
        UpdateHoldings();
        RefreshStartButton();
        StartRoutine(CommonCallback.SetEndOfFrame(AfterFirstFrame));
    }

    protected override void OnHide()
    {
        btn_back?.OnClick.RemoveListener(_onBack!);
        btn_start?.OnClick.RemoveListener(_onStart!);
        btn_notice?.OnClick.RemoveListener(_onNotice!);
        if (toggle_mode is not null)
        {
            toggle_mode.OnChange -= _onMode;
        }
        select_price?.OnValueChanged.RemoveListener(_onPrice!);
        Roulette.OnRouletteInfo -= _onInfo;
        Roulette.OnInfoExpired -= _onExpired;
        Roulette.OnPlayRoulette -= _onPlay;
        BackManager.GetInstance()?.RemoveEvent(Node);
        _play = null;
        girl?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_play is null && Roulette.isPlaying)
        {
            Roulette.isPlaying = false;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list_roulette = [];
        _created = false;
        _onBack = null;
        _onStart = null;
        _onNotice = null;
        _onMode = null;
        _onPrice = null;
        _onInfo = null;
        _onExpired = null;
        _onPlay = null;
        _spinStagger = null;
        _spinHold = null;
        _stopStagger = null;
    }
}
