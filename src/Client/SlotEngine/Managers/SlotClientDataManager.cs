namespace Cardlume.SlotEngine;

/// <summary>
/// Holds a machine's client data per spin mode and answers which one is in force: free spins, else turbo,
/// else a bought spin (when the machine has bought-spin data), else the base data. One per slot scene; the
/// machine's scene gives it the assets of its client data file.
/// </summary>
public class SlotClientDataManager : Component
{
    private static readonly SceneInstance<SlotClientDataManager> s_instance = new();
    private static readonly SessionValue<SlotClientData?> s_defaults = new();

    public SlotClientData? spinBaseData;
    public SlotClientData? spinFreeData;
    public SlotClientData? spinTurboData;
    public SlotClientData? spinVelmoraData;

    /// <summary>The live holder of the slot scene, or none.</summary>
    public static SlotClientDataManager? Instance => s_instance.Live;

    /// <summary>The client data in force; the default asset when the scene has no holder or it lacks the asset.</summary>
    public static SlotClientData Get()
    {
        var manager = Instance;
        var spin = SlotSpinStateManager.instance;
        SlotClientData? data = null;
        if (manager is not null)
        {
            if (spin is { freespin_flag: true })
            {
                data = manager.spinFreeData;
            }
            else if (spin is { turbospin_flag: true })
            {
                data = manager.spinTurboData;
            }
            else if (spin is { buy_spin_flag: true } && manager.spinVelmoraData is not null)
            {
                data = manager.spinVelmoraData;
            }
            else
            {
                data = manager.spinBaseData;
            }
        }
        return data ?? Defaults;
    }

    /// <summary>Seconds until reel <paramref name="reelIndex"/> ends its spin, without the anticipation: the durations of reels 0 to it added up.</summary>
    public static float GetReelDurationNotEffectSpinFlag(int reelIndex) => SumDurations(Get().reelDuration, reelIndex);

    /// <summary>
    /// Seconds until reel <paramref name="index"/> ends its spin: the anticipation reels all end together, the
    /// stop-bounce time after the reel before the anticipation; the other reels add up their durations.
    /// </summary>
    public static float GetReelDuration(int index)
    {
        var data = Get();
        var spin = SlotSpinStateManager.instance;
        int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
        if (spin is { effectspin_flag: true } && start >= 0 && index >= start
            && (!data.buttonStopScatterEffect || spin.effectspin_stop_flag))
        {
            return At(data.reelLastUpDuration, 0) + At(data.reelLastUpDuration, 1) + SumDurations(data.reelDuration, start - 1);
        }
        return SumDurations(data.reelDuration, index);
    }

    /// <summary>Gives the holder a machine's file and prepares every asset in it.</summary>
    public void SetClientData(SlotClientDataFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        spinBaseData = file.spinBaseData;
        spinFreeData = file.spinFreeData;
        spinTurboData = file.spinTurboData;
        spinVelmoraData = file.spinVelmoraData;
        InitAssets();
    }

    /// <summary>Creation hook: the holder becomes the scene's and prepares its assets. An override must call it first.</summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
        InitAssets();
    }

    protected override void OnShow()
    {
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Prepares every asset the holder has (each once, the shared ones too).</summary>
    protected void InitAssets()
    {
        spinBaseData?.Init();
        if (spinFreeData is not null && !ReferenceEquals(spinFreeData, spinBaseData))
        {
            spinFreeData.Init();
        }
        if (spinTurboData is not null && !ReferenceEquals(spinTurboData, spinBaseData) && !ReferenceEquals(spinTurboData, spinFreeData))
        {
            spinTurboData.Init();
        }
        spinVelmoraData?.Init();
    }

    private static SlotClientData Defaults
    {
        get
        {
            if (s_defaults.Value is null)
            {
                s_defaults.Value = new SlotClientData();
                s_defaults.Value.Init();
            }
            return s_defaults.Value;
        }
    }

    private static float SumDurations(List<float> durations, int last)
    {
        float sum = 0f;
        for (int i = 0; i <= last && i < durations.Count; i++)
        {
            sum += durations[i];
        }
        return sum;
    }

    private static float At(List<float> values, int index) => index < values.Count ? values[index] : 0f;
}
