using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// The intro popup: when the machine opens it draws the nine pay lines one after another, then closes with its
/// end effect. A press of the spin, bet, pay-table or buy button, a touch on the reels or the back key closes it
/// at once.
/// </summary>
public sealed class PopPaylineBrisquet : PopSlotBase
{
    public const string PopupName = "pop_paylineBrisquet";
    public const string IntroSound = "EffectintroBase";
    public const int LineCount = 9;

    public Node? EndFx;
    public List<Node> list_line = new();

    /// <summary>Seconds for drawing all the lines.</summary>
    public float total_time = 1f;

    /// <summary>Seconds between two lines.</summary>
    public float line_show_time;

    public float delay_time;
    public int fx_index;
    public bool pop_hide;
    public bool show_animation;

    private readonly Action _hidePop;
    private readonly Action _startLines;
    private readonly Action _endDrawing;
    private readonly Action _close;

    public PopPaylineBrisquet()
    {
        _hidePop = HidePop;
        _startLines = StartLines;
        _endDrawing = EndDrawing;
        _close = Close;
    }

    protected override void OnWake()
    {
        list_line.Clear();
        for (int i = 1; i <= LineCount; i++)
        {
            if (Node.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } line)
            {
                line.SetActive(false);
                list_line.Add(line);
            }
        }
        line_show_time = list_line.Count > 0 ? total_time / list_line.Count : total_time;
        EndFx = Node.Find("EndFx");
        EndFx?.SetActive(false);
    }

    protected override void OnShow() => SlotManager_Base.OnRefreshByButtonEvent += _hidePop;

    protected override void OnHide() => SlotManager_Base.OnRefreshByButtonEvent -= _hidePop;

    public void OpenPop()
    {
        fx_index = 0;
        delay_time = 0f;
        Node.SetActive(true);
        pop_hide = false;
        StartRoutine(SlotCommonCallback.SetTimeout(_startLines, 0.5f));
    }

    protected override void OnFrame()
    {
        if (!show_animation)
        {
            return;
        }
        delay_time += Time.DeltaTime;
        if (delay_time < line_show_time)
        {
            return;
        }
        delay_time = 0f;
        if (fx_index + 1 < list_line.Count)
        {
            fx_index++;
            list_line[fx_index].SetActive(true);
        }
        else
        {
            show_animation = false;
            HidePop_Brimstead();
        }
    }

    /// <summary>The end of the drawing: the lines give way to the end effect, and the popup goes 1.5 s later.</summary>
    public void HidePop_Brimstead()
    {
        if (pop_hide)
        {
            return;
        }
        pop_hide = true;
        show_animation = false;
        StartRoutine(SlotCommonCallback.SetTimeout(_endDrawing, 0.5f));
        StartRoutine(SlotCommonCallback.SetTimeout(_close, 1.5f));
    }

    /// <summary>An early close: the lines go at once, the end effect shows, and the popup goes 1 s later.</summary>
    public void HidePop()
    {
        if (pop_hide || !Node.ActiveInHierarchy)
        {
            return;
        }
        pop_hide = true;
        show_animation = false;
        EndDrawing();
        StartRoutine(SlotCommonCallback.SetTimeout(_close, 1f));
    }

    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        HidePop();
    }

    private void StartLines()
    {
        if (pop_hide)
        {
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(IntroSound);
        show_animation = true;
        if (list_line.Count > 0)
        {
            list_line[0].SetActive(true);
        }
    }

    private void EndDrawing()
    {
        foreach (var line in list_line)
        {
            line.SetActive(false);
        }
        EndFx?.SetActive(true);
        SlotSoundManager.Instance?.StopSFX(IntroSound);
    }

    private void Close()
    {
        EndFx?.SetActive(false);
        Node.SetActive(false);
    }
}
