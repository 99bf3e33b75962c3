using System.Text.Json.Serialization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's own settings (the machine's "config.json"; a new asset holds the defaults below): the jackpot popup's
/// count and holds, the dimming of jackpot symbols, the sixth reel's jackpot anticipation per spin mode, the
/// free-spin transition's wait, the travelling pay-line effect and the jackpot line's drawing, and the two effect
/// templates the settings holder pools (given by the scene).
/// </summary>
public sealed class ConfigData_Kyrelle
{
    public const int WILD = 11;
    public const int QUAD_SHOT = 12;
    public const int SCATER = 13;

    /// <summary>Seconds the jackpot popup counts its amount up.</summary>
    public float DurationWinMoneyJackpotPopup = 1f;

    /// <summary>Seconds a jackpot popup holds after its count-up, and again before it closes.</summary>
    public float DelayCloseJackpotPopup = 1f;

    /// <summary>Seconds after a jackpot popup closes, before its line presentation is cleared.</summary>
    public float DelayNextJackpotPopup = 1f;

    /// <summary>Seconds before the first jackpot popup of a spin.</summary>
    public float DelayFirstJackpotPopup = 1f;

    /// <summary>The tint of a dimmed jackpot symbol.</summary>
    public Color32 SymbolDimmedColor = new(0, 0, 0, 0);

    public float reelEffectDurationJackpotBase;
    public float reelEffectDelayTimeJackpotBase;
    public float reelEffectVelocityJackpotBase;
    public float reelEffectDurationJackpotFree;
    public float reelEffectDelayTimeJackpotFree;
    public float reelEffectVelocityJackpotFree;
    public float reelEffectDurationJackpotTurbo;
    public float reelEffectDelayTimeJackpotTurbo;
    public float reelEffectVelocityJackpotTurbo;

    /// <summary>Seconds of the wait that runs beside the free-spin transition.</summary>
    public float DurationTimefreeSpin = 1.5f;

    /// <summary>The anticipation square effect's template; pooled by the settings holder.</summary>
    [JsonIgnore]
    public Node? Res_Fx_S11_Square_Antcipation;

    /// <summary>The sixth reel's anticipation shows how many lines run into each row.</summary>
    public bool OnPayLineCount;

    /// <summary>The travelling pay-line effect's template; pooled by the settings holder.</summary>
    [JsonIgnore]
    public Node? Res_Fx_S11_Payline;

    /// <summary>The chance, in percent, of a jackpot-waiting voice in free spins.</summary>
    public int PercentVoiceSoundOn;

    /// <summary>Seconds a travelling pay-line effect takes along its line.</summary>
    public float DurationPaylineEffect = 1f;

    /// <summary>Seconds the pay-line effect test keeps an effect after its run.</summary>
    public float DurationFinishedPaylineEffect = 1f;

    /// <summary>Seconds between loops of the matching symbols' stop-win animation while the sixth reel spins.</summary>
    public float DelayLoopJcakpotSymbol = 0.5f;

    /// <summary>Seconds of one drawing of a jackpot line.</summary>
    public float DurationJacpotPayline = 2f;

    public float lineShowTimeRatio = 0.4f;
    public float lineHideDelayTimeRatio = 0.4f;
    public float lineHideTimeRatio = 0.4f;

    public static bool IsWildSymbol(Symbol symbol) => Id(symbol) == WILD;

    public static bool IsQuadShotSymbol(Symbol symbol) => Id(symbol) == QUAD_SHOT;

    public static bool IsScatterSymbol(Symbol symbol) => Id(symbol) == SCATER;

    private static int Id(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        return symbol.symbol_id;
    }
}
