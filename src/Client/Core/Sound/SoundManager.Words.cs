using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Core;

public sealed partial class SoundManager
{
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

    /// <summary>The voice word of a made hand at a table of the game type (its terms' hand word); empty for other games.</summary>
    public static string GetHandFile(int game_type, int hand) =>
        TableGameTerms.Of((GameType)(ushort)game_type).HandWord?.Invoke((ushort)hand) ?? "";

    /// <summary>The voice word of a betting action; a fold is "FOLD" at a table whose game folds.</summary>
    public static string GetBettingFile(BettingType type)
    {
        if (type == BettingType.Die && TableGameTerms.Of(GameServerData.GetInstance().game_type).Folds)
        {
            return "FOLD";
        }
        return Word(type);
    }

    /// <summary>The voice word of an enum value: its name in capitals, or its number when it has no name.</summary>
    public static string Word<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value)
            ? value.ToString().ToUpperInvariant()
            : Convert.ToUInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
