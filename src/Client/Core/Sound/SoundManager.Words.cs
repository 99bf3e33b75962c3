using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Core;

public sealed partial class SoundManager
{
    private const int MadeHandFirst = 3;
    private const int MadeHandLast = 11;

    /// <summary>The sound file of a button kind.</summary>
    public static string ButtonFile(ButtonSoundType type) => type switch
    {
        ButtonSoundType.PopupBtn => "EffectLobbyPopupCheck",
        ButtonSoundType.PopupCloseBtn => "EffectLobbyPopupClose",
        ButtonSoundType.NormalBtn => "EffectLobbyButtonCheck",
        ButtonSoundType.InfoBtn => "EffectLobbyButtonInfo",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a button sound kind."),
    };

    /// <summary>The file of a voice type's word: the voice type's name, "_" and the word.</summary>
    public static string VoiceFile(VoiceType voice, string type) => voice.ToString() + "_" + type;

    /// <summary>The voice word of a made hand at a table of the game type; empty for other games.</summary>
    public static string GetHandFile(int game_type, int hand)
    {
        var game = (GameType)(ushort)game_type;
        ushort value = (ushort)hand;
        return game switch
        {
            GameType.Holdem => value == 0 ? "HIGH" : Word((HoldemHand)value),
            GameType.Baduki => value is >= MadeHandFirst and <= MadeHandLast ? "MADE" : Word((BadukiHand)value),
            GameType.Poker7 => value == 0 ? "TOP" : Word((Poker7Hand)value),
            _ => "",
        };
    }

    /// <summary>The voice word of a betting action; a fold is "FOLD" at a Hold'em table.</summary>
    public static string GetBettingFile(BettingType type)
    {
        if (type == BettingType.Die && GameServerData.GetInstance().game_type == GameType.Holdem)
        {
            return "FOLD";
        }
        return Word(type);
    }

    private static string Word<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value)
            ? value.ToString().ToUpperInvariant()
            : Convert.ToUInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
