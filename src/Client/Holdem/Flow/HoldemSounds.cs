using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The Hold'em table's downloadable effects, music and voices, by the names the content knows them by.</summary>
public static class HoldemSounds
{
    public const string GAME_IN = "HOLDEM_GAMEIN";
    public const string BGM = "HOLDEM_BGM";
    public const string THROW_ANTE = "HOLDEM_THROW_ANTE";
    public const string MY_TURN = "HOLDEM_MYTRURN";
    public const string FOLD = "HOLDEM_FOLD";
    public const string COIN_BETTING = "HOLDEM_COIN_BETTING";
    public const string ROUND_END = "HOLDEM_ROUND_END_SFX";
    public const string SHOWDOWN = "HOLDEM_SHOWDOWN";
    public const string BIGCARD_SELECT = "INGAME_BIGCARD_SELECT";
    public const string VOICE_START = "STARTGAME_01";

    private static readonly string[] s_greetings = ["ENTERGAME_01", "ENTERGAME_02", "ENTERGAME_03", "ENTERGAME_04", "ENTERGAME_05", "ENTERGAME_06"];

    public static void Effect(string name) => SoundManager.GetInstance().PlaySFXBundle(name, 1f, false, null);

    public static void Music(string name) => SoundManager.GetInstance().PlayBGMBundle(name, true, null);

    /// <summary>The effect of a bet result: the fold's, the coins' for the bets and the all-in, none for the blinds.</summary>
    public static string? BetEffect(BettingType select) => select switch
    {
        BettingType.Die => FOLD,
        >= BettingType.Call and <= BettingType.HoldemFree => COIN_BETTING,
        BettingType.AllIn => COIN_BETTING,
        _ => null,
    };

    /// <summary>A player's greeting on arrival, in the player's voice, one of six drawn at random.</summary>
    public static void Greeting(VoiceType voice) =>
        SoundManager.GetInstance().PlayVoiceBundle(voice, s_greetings[Random.Shared.Next(s_greetings.Length)]);
}
