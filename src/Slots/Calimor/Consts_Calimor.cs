namespace Cardlume.Slots.Calimor;

/// <summary>The ids of Calimor, the motion names of its bonus reel and symbols, and the priority of its reel-stop sounds.</summary>
public static class Consts_Calimor
{
    public const string MachineId = "calimor";

    public const int SYMBOL_HIGH = 10;
    public const int SYMBOL_WILD = 11;
    public const int SYMBOL_GOLDWILD = 12;
    public const int SYMBOL_BONUS = 13;
    public const int SYMBOL_SCATTER = 14;
    public const int SYMBOL_EMPTY = 16;

    public const int FREESPIN_BONUS_SCATTER_COUNT = 3;

    /// <summary>Drawing depth of the symbol the bonus reel reveals.</summary>
    public const int DEPTH_BONUSREEL = 400;

    public const string MOTION_NONE = "bonus_reel_none";
    public const string MOTION_NOPAY = "bonus_reel_nopay";
    public const string MOTION_APPEAR = "bonus_reel_appear";
    public const string MOTION_DISAPPEAR = "bonus_reel_disappear";
    public const string MOTION_TRIGGER1 = "bonus_reel_trigger1";
    public const string MOTION_TRIGGER2 = "bonus_reel_trigger2";
    public const string MOTION_TRIGGER3 = "bonus_reel_trigger3";
    public const string MOTION_MOVE1 = "bonus_reel_move1";
    public const string MOTION_MOVE2 = "bonus_reel_move2";
    public const string MOTION_MOVE3 = "bonus_reel_move3";

    public const string MOTION_STAY = "stay";
    public const string MOTION_WIN_X2 = "win_x2";
    public const string MOTION_WIN_X3 = "win_x3";
    public const string MOTION_WIN_X5 = "win_x5";
    public const string MOTION_WIN1_X2 = "win1_x2";
    public const string MOTION_WIN1_X3 = "win1_x3";
    public const string MOTION_WIN1_X5 = "win1_x5";
    public const string MOTION_STOP_X2 = "stop_x2";
    public const string MOTION_STOP_X3 = "stop_x3";
    public const string MOTION_STOP_X5 = "stop_x5";
    public const string MOTION_BUBBLE_IDLE = "idle";
    public const string MOTION_BUBBLE_POP = "pop";
    public const string MOTION_BUBBLE_START = "start";
    public const string MOTION_BUBBLE_CORAL_IDLE = "idle";
    public const string MOTION_BUBBLE_CORAL_START = "start";

    /// <summary>The reel-stop sounds, highest priority first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        "EffectSymbolScatterWaiting5",
        "EffectSymbolScatterWaiting4",
        "EffectSymbolScatterWaiting3",
        "EffectSymbolGoldWildFreespinsWaiting",
        "EffectSymbolScatterWaiting2",
        "EffectSymbolScatterWaiting1",
        "EffectSymbolWildFreespinsWaiting3",
        "EffectSymbolWildFreespinsWaiting2",
        "EffectSymbolWildFreespinsWaiting1",
        "EffectReelStop",
    };

    /// <summary>The looping win animation of a multiplier (the plain "win" for 4 and for any value without its own).</summary>
    public static string GetAnimWin(int multiplier) => multiplier switch
    {
        2 => MOTION_WIN_X2,
        3 => MOTION_WIN_X3,
        5 => MOTION_WIN_X5,
        _ => "win",
    };

    /// <summary>The opening animation of a multiplier.</summary>
    public static string GetAnimWin1(int multiplier) => multiplier switch
    {
        2 => MOTION_WIN1_X2,
        3 => MOTION_WIN1_X3,
        5 => MOTION_WIN1_X5,
        _ => "win1",
    };

    /// <summary>The resting animation of a multiplier.</summary>
    public static string GetAnimStop(int multiplier) => multiplier switch
    {
        2 => MOTION_STOP_X2,
        3 => MOTION_STOP_X3,
        5 => MOTION_STOP_X5,
        _ => "stop",
    };
}
