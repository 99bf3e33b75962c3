namespace Cardlume.Blackjack;

/// <summary>
/// The table's animation times in seconds, and the catch-up flag. While the table catches up (from an enter
/// message or a replay's start until the first action message) every time reads 0, so the views reach the state
/// the message describes without animating.
/// </summary>
public static class BJ_TimeData
{
    public const float cardDiscardTime = 0.5f;
    public const float cardMoveTime = 0.3f;
    public const float blackjackCheckTime = 0.5f;
    public const float blackjackCheckDelayTime = 0.5f;
    public const float chipInsuranceBetWinTime = 0.2f;
    public const float chipInsuranceBetLoseTime = 0.2f;
    public const float chipInsuranceBetToProfile = 0.2f;
    public const float chipBetMoveTime = 0.2f;
    public const float chipResultBetToProfile = 0.2f;
    public const float chipResultLoseTime = 0.2f;
    public const float chipResultWinTime = 0.2f;
    public const float chipResultDrawTime = 0.2f;
    public const float beginCardDrawTime = 0.5f;
    public const float dealerCardCreateTime = 0.5f;
    public const float doubleDownHiddenOpenTime = 0.2f;
    public const float resultEffectTime = 0.2f;
    public const float resultChipLoseTime = 0.5f;
    public const float resultChipDrawTime = 0.5f;
    public const float resultChipWinTime = 1.0f;
    public const float dealerSetSubTextTime = 1.0f;

    private static readonly SessionValue<bool> s_isEnterSession = new();

    /// <summary>The table is catching up: animations take no time and the status playback does not wait.</summary>
    public static bool isEnter
    {
        get => s_isEnterSession.Value;
        set => s_isEnterSession.Value = value;
    }

    /// <summary>0 while catching up, else the time given.</summary>
    public static float GetTime(float t) => isEnter ? 0f : t;
}
