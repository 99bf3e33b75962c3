using System.Globalization;

namespace Cardlume.CardRooms;

/// <summary>
/// The sound names of the seven-card poker and Baduki table. The built-in effects play through
/// <see cref="SoundManager.PlaySFX"/>, the downloadable ones through <see cref="SoundManager.PlaySFXBundle"/>, and
/// the voices through <see cref="SoundManager.PlayVoiceBundle"/> as the voice type's name, "_" and the word.
/// </summary>
public static class PokerSounds
{
    public const string Card_Fly_1 = "Card_Fly_1";
    public const string Card_Fly_2 = "Card_Fly_2";
    public const string Card_Fly_3 = "Card_Fly_3";
    public const string Card_Die_1 = "Card_Die_1";
    public const string Card_Spread_Short_1 = "Card_Spread_Short_1";
    public const string Card_Spread_Short_2 = "Card_Spread_Short_2";
    public const string Card_Spread_Short_3 = "Card_Spread_Short_3";
    public const string INGAME_MADE_1 = "INGAME_MADE_1";
    public const string INGAME_MADE_2 = "INGAME_MADE_2";
    public const string INGAME_BIGCARD_SELECT = "INGAME_BIGCARD_SELECT";
    public const string Game_Bust01 = "Game_Bust01";
    public const string ETC_Time = "ETC_Time";
    public const string ETC_MyTurn_1 = "ETC_MyTurn_1";
    public const string BGM_GameIn = "BGM_GameIn";
    public const string BGM_Start = "BGM_Start";
    public const string BGM_Win = "BGM_Win";
    public const string BGM_Lose = "BGM_Lose";
    public const string BGM_End = "BGM_End";
    public const string BGM_Jackpot = "BGM_Jackpot";
    public const string SFX_MINIGAME_RESULT_1 = "SFX_MINIGAME_RESULT_1";
    public const string SFX_MINIGAME_RESULT_2 = "SFX_MINIGAME_RESULT_2";
    public const string SFX_MINIGAME_RESULT_3 = "SFX_MINIGAME_RESULT_3";

    public const string Chip_Throw_1 = "Chip_Throw_1";
    public const string Chip_Throw_2 = "Chip_Throw_2";
    public const string SFX_POTFX = "SFX_POTFX";

    public const string VoiceEnterGamePrefix = "ENTERGAME_";
    public const string VoiceStartGame = "STARTGAME_01";
    public const string VoiceAllIn = "ALLIN";

    private static readonly string[] s_spreads = [Card_Spread_Short_1, Card_Spread_Short_2, Card_Spread_Short_3];

    /// <summary>Every built-in effect of the table.</summary>
    public static IReadOnlyList<string> BuiltIn { get; } =
    [
        Card_Fly_1, Card_Fly_2, Card_Fly_3, Card_Die_1, Card_Spread_Short_1, Card_Spread_Short_2, Card_Spread_Short_3,
        INGAME_MADE_1, INGAME_MADE_2, INGAME_BIGCARD_SELECT, Game_Bust01, ETC_Time, ETC_MyTurn_1, BGM_GameIn, BGM_Start,
        BGM_Win, BGM_Lose, BGM_End, BGM_Jackpot, SFX_MINIGAME_RESULT_1, SFX_MINIGAME_RESULT_2, SFX_MINIGAME_RESULT_3,
    ];

    /// <summary>Every downloadable effect of the table.</summary>
    public static IReadOnlyList<string> Downloadable { get; } = [Chip_Throw_1, Chip_Throw_2, SFX_POTFX];

    /// <summary>"Card_Spread_Short_{0}" for 1 to 3.</summary>
    public static string CardSpreadShort(int number) => s_spreads[Math.Clamp(number, 1, 3) - 1];

    /// <summary>"ENTERGAME_" and a two-digit number from 01 to 06.</summary>
    public static string EnterGameVoice(int number) =>
        VoiceEnterGamePrefix + Math.Clamp(number, 1, 6).ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>A random entry greeting.</summary>
    public static string RandomEnterGameVoice() => EnterGameVoice(1 + Math.Min(5, (int)(UtilHooks.RandomValue() * 6f)));
}
