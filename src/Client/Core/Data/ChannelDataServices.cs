using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// What the channel records read from outside: the player's money, the server's channel permissions and the
/// current card table. Each is a settable delegate read at every use, so tests may put their own in; by default
/// the current table's values are read from the game server record.
/// </summary>
public sealed class ChannelDataServices
{
    /// <summary>The services of the process-wide channel records.</summary>
    public static ChannelDataServices Default => s_default.Value;

    // Filled at registration; every engine reset makes a new one with the defaults, so no filler outlives its engine.
    private static readonly EngineValue<ChannelDataServices> s_default = new(static () => new());

    /// <summary>The player's total money of a money type (0 coin, 1 chip).</summary>
    public Func<int, long> PlayerTotalMoney { get; set; } =
        static moneyType => WebServerData.GetInstance().playerData.GetPlayerTotalMoney(moneyType);

    /// <summary>The player's plain money of a money type (0 coin, 1 chip).</summary>
    public Func<int, long> PlayerMoney { get; set; } =
        static moneyType => WebServerData.GetInstance().playerData.GetPlayerMoney(moneyType);

    /// <summary>Whether the server's channel data lets the player enter the channel.</summary>
    public Func<string, bool> IsEnter { get; set; } = static id => WebServerData.GetInstance().channelData.isEnter(id);

    /// <summary>The game type of the card table the player is at.</summary>
    public Func<GameType> TableGameType { get; set; } = static () => GameServerData.GetInstance().game_type;

    /// <summary>The Hold'em rule text of the current table, or null.</summary>
    public Func<string?> HoldemRule { get; set; } = static () => GameServerData.GetInstance().hdRule;

    /// <summary>Whether the current table plays with a blind bet.</summary>
    public Func<bool> BlindBet { get; set; } = static () => GameServerData.GetInstance().blindBet;

    // No channel of this client is a coin, friend or one-to-one channel; the popups behind those channel
    // buttons are reached only where these are replaced.

    /// <summary>Whether a channel is a coin channel.</summary>
    public Func<string?, bool> IsCoinChannel { get; set; } = static _ => false;

    /// <summary>Whether a channel is a friend channel.</summary>
    public Func<string?, bool> IsFriendChannel { get; set; } = static _ => false;

    /// <summary>Whether a channel is a one-to-one channel.</summary>
    public Func<string?, bool> IsVSChannel { get; set; } = static _ => false;
}
