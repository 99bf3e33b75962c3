using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The chip throw with the pot and the betting bar: "btn_start" draws a random pot; a betting press other than Die
/// or Check throws half the pot from the next throw point to the pile and adds it. The throw timings are fields the
/// developer may tune while the scene runs; they are written into the throws every frame.
/// </summary>
public sealed class TestChip : Component
{
    public const string SceneName = nameof(TestChip);
    public const string Channel = "CPP10K";

    public float TIME_MOVE = ChipThrow.TIME_MOVE;
    public float TIME_ALPHA_DELAY = ChipThrow.TIME_ALPHA_DELAY;
    public float TIME_ALPHA = ChipThrow.TIME_ALPHA;

    public readonly List<ChipThrow> list_chip_throw = new();
    public ViewChips? viewChips;
    public ViewPot? viewPot;
    public UIBettingList? uiBettingList;
    public long pot;
    public int count;

    private readonly Action<BettingType> _onBetting;
    private Action<Node>? _start;
    private Node? _startButton;
    private (float Move, float Delay, float Alpha) _kept;

    public TestChip()
    {
        _onBetting = OnBetting;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        ChannelData.GetInstance().SetChannelName(Channel);
        var scene = Node.Find("scene");
        scene?.Find("area_chip_throw")?.GetComponentsInChildren(true, list_chip_throw);
        viewChips = scene?.Find("area_chip/viewChips")?.GetComponent<ViewChips>();
        viewPot = scene?.Find("BG_UI/viewPot")?.GetComponent<ViewPot>();
        uiBettingList = scene?.Find("UI/BC/uiBettingList")?.GetComponent<UIBettingList>();
        if (uiBettingList is not null && IsActiveAndEnabled)
        {
            uiBettingList.OnBetting += _onBetting;
        }
        ChipFactory.GetInstance();
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            StartPot();
            if (viewChips is not null)
            {
                foreach (var chipThrow in list_chip_throw)
                {
                    chipThrow.InitTargetPosition(viewChips.Node);
                }
            }
        }));
        return null;
    }

    protected override void OnShow()
    {
        ChipObject.type = ChipObject.TYPE_CHIP;
        count = 0;
        _kept = (ChipThrow.TIME_MOVE, ChipThrow.TIME_ALPHA_DELAY, ChipThrow.TIME_ALPHA);
        _startButton = Node.Find("btn_start");
        _start ??= _ => StartPot();
        if (_startButton is not null)
        {
            Widgets.EventListenerCanvas.Get(_startButton).onClick += _start;
        }
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting += _onBetting;
        }
    }

    protected override void OnHide()
    {
        if (_startButton.IsLive() && _startButton!.GetComponent<Widgets.EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _start;
        }
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting -= _onBetting;
        }
        // The tuned timings are the scene's: the tables get theirs back when it goes.
        (ChipThrow.TIME_MOVE, ChipThrow.TIME_ALPHA_DELAY, ChipThrow.TIME_ALPHA) = _kept;
    }

    protected override void OnFrame()
    {
        ChipThrow.TIME_MOVE = TIME_MOVE;
        ChipThrow.TIME_ALPHA_DELAY = TIME_ALPHA_DELAY;
        ChipThrow.TIME_ALPHA = TIME_ALPHA;
    }

    /// <summary>A pot from 1 to below a thousand million, uniform on a logarithmic scale.</summary>
    public void StartPot()
    {
        pot = (long)Math.Pow(10, 9 * Random.Shared.NextDouble());
        UpdatePod();
    }

    /// <summary>A betting press: Die and Check do nothing; any other throws half the pot from the next throw point.</summary>
    public void OnBetting(BettingType type)
    {
        if (type is BettingType.Die or BettingType.Check || list_chip_throw.Count == 0)
        {
            return;
        }
        AddPod(count % list_chip_throw.Count, pot / 2);
        uiBettingList?.ResetTimeBetting();
        count++;
    }

    public void AddPod(int index, long value)
    {
        pot += value;
        ChipThrow.RaiseBetting(index, value);
        UpdatePod();
    }

    public void UpdatePod()
    {
        if (viewPot is not null)
        {
            viewPot.pot = pot;
        }
        viewChips?.Init(pot);
        if (viewPot is not null)
        {
            viewPot.call = pot / 2;
        }
    }
}
