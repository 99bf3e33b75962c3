using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's slot manager: the newer generation's start-up (its reel machines give their reels their indices), the
/// typed ways to the machine's other managers and reel machines, its music, its sounds by name, and the group
/// sizes of its reels. Its reels play no stop sound; the ranking it would read is Morvath's.
/// </summary>
public sealed class SlotManager_Orvanta : SlotManager_NewGeneration<
    SlotClientDataManager_Orvanta, SlotRuleManager_Orvanta, SlotResultManager_Orvanta, SlotSpinStateManager_Orvanta, SubGameStateManager_Orvanta, SlotBottomUI_Orvanta, ReelMachine_Orvanta>
{
    public const string BgmBase = "BgmOrvanta";
    public const string BgmFree = "BgmOrvantaFreespins";

    /// <summary>The number of symbols that share one reel's height.</summary>
    public enum SYMBOL_GROUP
    {
        TWO = 2,
        THREE = 3,
        FOUR = 4,
        FIVE = 5,
        SIX = 6,
        SEVEN = 7,
    }

    public enum EXTRA_CLIP
    {
    }

    private static readonly SYMBOL_GROUP[] s_groups = Enum.GetValues<SYMBOL_GROUP>();

    public static SlotManager_Orvanta? GetInstance => Instance as SlotManager_Orvanta;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Morvath.ar_reelStopSound;

    /// <summary>The group of <paramref name="count"/> symbols; 2 for a count outside 2 to 7.</summary>
    public static int GetGroupSymbolByCount(int count) => count is >= 2 and <= 7 ? count : (int)SYMBOL_GROUP.TWO;

    /// <summary>A group size drawn uniformly from the six.</summary>
    public static int GetRandomGroupSymbol() => (int)s_groups[ReelSpinBehaviors.random.Next(0, s_groups.Length)];

    /// <summary>The constants and both reel machines (which give their reels their indices).</summary>
    protected override void InitTheme()
    {
        Consts_Orvanta.Init();
        this.ReelMachine_Base?.Init();
        this.ReelMachine_Free?.Init();
    }

    /// <summary>The music of the coming sub-game, fading in.</summary>
    public override void PlayBgm() => SubGameMusic.Loop(BgmBase, BgmFree);

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(((int)clip).ToString(System.Globalization.CultureInfo.InvariantCulture), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(((int)clip).ToString(System.Globalization.CultureInfo.InvariantCulture), isBgmCrescendo);
}
