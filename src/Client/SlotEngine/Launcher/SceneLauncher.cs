using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The launcher scene "SceneLauncher": the machine's title and a progress bar while its content is fetched
/// (when not on the device) and its scene is added; it unloads itself once the machine's rules are parsed, or
/// at the first web error (the machine's own dialogs take over). The back key does nothing here.
/// </summary>
public class SceneLauncher : Component
{
    public const string SceneName = "SceneLauncher";
    public const string TitleAddress = "Assets/AssetBundle/texture/slotmachine_title/{0}.png";
    public const string LoadingText = "Slot Loading...";
    public const string DownloadingText = "Slot Downloading...";

    /// <summary>The guide fades in over this long, then the bar fills over as long.</summary>
    public const float StepSeconds = 0.25f;

    public CanvasGroup? pop_guide;
    public Slider? bar;
    public Text? tf_info;
    public Image? img_slot;

    private readonly Action _slotInit;
    private readonly Action<ToC_ERROR> _serverError;
    private readonly Action<string, float> _progress;
    private readonly Action<string> _finished;
    private readonly Action _back;
    private readonly Action _loadScene;

    public SceneLauncher()
    {
        _slotInit = _OnSlotInit;
        _serverError = ServerErrorPop;
        _progress = OnProgress;
        _finished = OnFinishDownload;
        _back = OnBackbutton;
        _loadScene = static () => SlotmachineLoadManager.GetInstance().LoadScene(SlotManager_Base.game_id);
    }

    /// <summary>Raised by the request layer once the machine's rules are parsed (<see cref="SlotMachineHooks.RulesReady"/>).</summary>
    public static event Action? OnSlotInit
    {
        add => SlotMachineHooks.RulesReady += value;
        remove => SlotMachineHooks.RulesReady -= value;
    }

    /// <summary>The machine's rules were parsed.</summary>
    public static void RaiseSlotInit() => SlotMachineHooks.RaiseRulesReady();

    /// <summary>Records the machine and loads the launcher in place of the current scene (routine).</summary>
    public static IEnumerator LoadSceneAsync(string gameId, bool isReplay)
    {
        SlotManager_Base.game_id = gameId;
        SlotManager_Base.is_replay = isReplay;
        yield return Scenes.LoadAsync(SceneName, LoadSceneMode.Single);
    }

    /// <summary>
    /// Opens a machine from a screen of another subsystem (the lobby's slot tile): the launcher loads at the end of
    /// the frame. False, with nothing done, for a machine no theme plays; the caller says that it is not available.
    /// </summary>
    public static bool Open(string gameId, bool isReplay = false)
    {
        if (!SlotMachineScenes.IsAvailable(gameId))
        {
            Log.Info("Slot machine \"" + gameId + "\" is not available: no theme plays it.");
            return false;
        }
        SlotManager_Base.game_id = gameId;
        SlotManager_Base.is_replay = isReplay;
        Scenes.LoadAsync(SceneName, LoadSceneMode.Single);
        return true;
    }

    protected override void OnWake()
    {
        pop_guide = Node.Find("Intro/pop_guide")?.GetComponent<CanvasGroup>();
        bar = Node.Find("Intro/Loading")?.GetComponent<Slider>();
    }

    protected override void OnShow()
    {
        OnSlotInit += _slotInit;
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnError += _serverError;
        }
        var bundles = BundleManager.GetInstance();
        if (bundles is not null)
        {
            bundles.OnProgress += _progress;
            bundles.OnSuccessDownload += _finished;
        }
        BackManager.GetInstance()?.AddEvent(Node, _back);
        Display();
    }

    protected override void OnHide()
    {
        OnSlotInit -= _slotInit;
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnError -= _serverError;
        }
        var bundles = BundleManager.GetInstance();
        if (bundles is not null)
        {
            bundles.OnProgress -= _progress;
            bundles.OnSuccessDownload -= _finished;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    /// <summary>The machine is ready: the launcher scene goes, leaving the machine's.</summary>
    public void _OnSlotInit() => UnloadSelf();

    /// <summary>A web error while the launcher shows: it goes too.</summary>
    public void ServerErrorPop(ToC_ERROR error) => UnloadSelf();

    /// <summary>The back key does nothing in the launcher.</summary>
    public void OnBackbutton()
    {
    }

    public void TranslateTexts()
    {
    }

    public void DisplayProgress(float rate)
    {
        if (bar is not null)
        {
            bar.Value = rate;
        }
    }

    /// <summary>The title, then the load when the machine's content is on the device, else its download.</summary>
    public void Display()
    {
        string id = SlotManager_Base.game_id;
        tf_info = Node.Find("Intro/info_label")?.GetComponent<Text>();
        img_slot = Node.Find("Intro/img_slot")?.GetComponent<Image>();
        if (img_slot is not null && SlotMachineScenes.HasContentPack(id))
        {
            StartRoutine(BundleManager.ProcessDisplaySprite(img_slot, string.Format(System.Globalization.CultureInfo.InvariantCulture, TitleAddress, id), null));
        }
        if (SlotMachineScenes.IsInstalled(id))
        {
            SetInfo(LoadingText);
            StartRoutine(ProcessStart());
        }
        else
        {
            SetInfo(DownloadingText);
            BundleManager.GetInstance()?.SlotDownload(id);
        }
    }

    public void OnProgress(string key, float value)
    {
        if (key == SlotManager_Base.game_id && value != 1f)
        {
            DisplayProgress(value);
        }
    }

    public void OnFinishDownload(string key)
    {
        if (key == SlotManager_Base.game_id)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_loadScene));
        }
    }

    /// <summary>The guide fades in, the bar fills (a quarter second each), then the machine's scene is added.</summary>
    private IEnumerator ProcessStart()
    {
        DisplayProgress(0f);
        float elapsed = 0f;
        if (pop_guide is not null)
        {
            pop_guide.Alpha = 0f;
        }
        while (elapsed < StepSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (pop_guide is not null)
            {
                pop_guide.Alpha = MathF.Min(1f, elapsed / StepSeconds);
            }
        }
        elapsed = 0f;
        while (elapsed < StepSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            DisplayProgress(MathF.Min(1f, elapsed / StepSeconds));
        }
        DisplayProgress(1f);
        _loadScene();
    }

    private void SetInfo(string text)
    {
        if (tf_info is not null)
        {
            tf_info.Content = text;
        }
    }

    private void UnloadSelf()
    {
        if (Node.Scene is { } scene && Scenes.LoadedCount > 1)
        {
            Scenes.UnloadAsync(scene);
        }
    }
}
