using System.Globalization;
using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// The developer panel with which a spin's result is prescribed: reel windows and wild multipliers typed as
/// JSON go with the next spin as its cheat key (once), an auto or turbo run of 1,000 spins, and the engine's
/// time scale. It exists only in developer mode, starts hidden and draws over the interface; while it shows,
/// taps on the reel frame are ignored.
/// </summary>
public class SlotCheatKey : Component
{
    private static readonly SceneInstance<SlotCheatKey> s_instance = new();

    public int SORTING_ORDER = 2000;
    public string[] buttonNames = { "Button", "Button (1)", "Button (2)", "Button (3)", "Button (4)" };
    public float[] speeds = { 0.1f, 0.5f, 1f, 5f, 10f };
    public SpeedData[] speedDatas = Array.Empty<SpeedData>();

    public InputField? input_window;
    public InputField? input_wild;
    public Button? btn_spin;
    public Button? btn_Auto;
    public Button? btn_Turbo;
    public Button? btn_Close;
    public Text? text_TimeScale;

    public static SlotCheatKey? instance => s_instance.Live;

    public bool IsAuto { get; set; }

    public bool IsTurbo { get; set; }

    /// <summary>The panel is shown.</summary>
    public bool IsShown => Node.ActiveSelf;

    protected override void OnWake()
    {
        s_instance.Set(this);
        input_window = Node.Find("window")?.GetComponent<InputField>();
        input_wild = Node.Find("wild")?.GetComponent<InputField>();
        btn_spin = Node.Find("Button")?.GetComponent<Button>();
        btn_Auto = Node.Find("Grid/Button_Auto")?.GetComponent<Button>();
        btn_Turbo = Node.Find("Grid/Button_Turbo")?.GetComponent<Button>();
        btn_spin?.OnClick.AddListener(OnClickSpin);
        btn_Auto?.OnClick.AddListener(OnClickAuto);
        btn_Turbo?.OnClick.AddListener(OnClickTurbo);
        InitTimeScaleSpeed();
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SORTING_ORDER;
        }
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>The speed buttons under "Grid" with their time scales, the close button and the time-scale label.</summary>
    public void InitTimeScaleSpeed()
    {
        int count = Math.Min(buttonNames.Length, speeds.Length);
        speedDatas = new SpeedData[count];
        for (int i = 0; i < count; i++)
        {
            speedDatas[i] = new SpeedData(buttonNames[i], speeds[i]);
        }
        if (Node.Find("Grid") is { } grid)
        {
            for (int i = 0; i < count; i++)
            {
                int index = i;
                grid.Find(buttonNames[i])?.GetComponent<Button>()?.OnClick.AddListener(() => OnClickSpeed(index));
            }
            btn_Close = grid.Find("Button_Close")?.GetComponent<Button>();
            btn_Close?.OnClick.AddListener(OnClickClose);
        }
        text_TimeScale = Node.Find("TextTimeScale")?.GetComponent<Text>();
        SetTextTimeScale();
    }

    public void SetTextTimeScale()
    {
        if (text_TimeScale is not null)
        {
            text_TimeScale.Content = "Speed: " + Time.TimeScale.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the panel when hidden, hides it when shown.</summary>
    public void OpenCheat() => Node.SetActive(!Node.ActiveSelf);

    /// <summary>Spins now with the typed key (the harness's cheat type, when a harness runs and is ready) and hides the panel.</summary>
    public void OnClickSpin()
    {
        if (SlotTestManager.Instance is { } harness)
        {
            if (!harness.IsEnable())
            {
                return;
            }
            harness.curCheatType = CheatType.SlotCheatKey;
        }
        SlotManager_Base.Instance?.SlotSpinData(false);
        Node.SetActive(false);
    }

    /// <summary>
    /// The cheat key of the spin being sent: the two inputs read as JSON (windows and wilds), written as one key,
    /// and the inputs emptied, so that a key goes with one spin only. Empty when both inputs are empty, when an
    /// input is not such JSON (reported), or when a harness runs without its cheat type set.
    /// </summary>
    public virtual string GetCheatSpinData()
    {
        if (SlotTestManager.Instance is { curCheatType: CheatType.None })
        {
            return "";
        }
        string window = input_window?.Text ?? "";
        string wild = input_wild?.Text ?? "";
        input_window?.SetTextWithoutNotify("");
        input_wild?.SetTextWithoutNotify("");
        if (window.Trim().Length == 0 && wild.Trim().Length == 0)
        {
            return "";
        }
        try
        {
            var key = new CheatKeyData
            {
                window = Read(window),
                wild = Read(wild),
            };
            return SlotJson.Serialize(key);
        }
        catch (JsonException e)
        {
            Log.Warning("Cheat panel: the typed key is not a list of windows and is not sent: " + e.Message);
            return "";
        }
    }

    /// <summary>Arms (or stops) 1,000 automatic spins without turbo; nothing spins from here.</summary>
    public void OnClickAuto()
    {
        IsAuto = !IsAuto;
        Arm(IsAuto, turbo: false);
    }

    /// <summary>Arms (or stops) 1,000 automatic turbo spins.</summary>
    public void OnClickTurbo()
    {
        IsTurbo = !IsTurbo;
        Arm(IsTurbo, turbo: true);
    }

    public void OnClickSpeed(int buttonIndex)
    {
        if (buttonIndex >= 0 && buttonIndex < speedDatas.Length)
        {
            Time.TimeScale = speedDatas[buttonIndex].speed;
        }
        SetTextTimeScale();
    }

    public void OnClickClose() => Node.SetActive(false);

    private static void Arm(bool on, bool turbo)
    {
        var spin = SlotSpinStateManager.instance;
        if (spin is null)
        {
            return;
        }
        if (!on)
        {
            spin.StopAutoSpin();
            return;
        }
        if (SlotManager_Base.Instance is { } manager && manager.CheckCredit())
        {
            spin.StartAutoSpin(1000, 0, turbo);
        }
        else
        {
            spin.SetCurrentState(SpinState.SPIN);
        }
    }

    private static List<List<List<int>>>? Read(string text) =>
        text.Trim().Length == 0 ? null : SlotJson.Deserialize<List<List<List<int>>>>(text);
}
