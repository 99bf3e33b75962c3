using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>One ranking row of the ranking history, read from JSON by field name.</summary>
public sealed class HistoryData
{
    public string? UID;
    public long TOTAL_REWARD;

    /// <summary>The stake level of the row (shown as the stage).</summary>
    public long LIMIT_HAVE_MONEY;

    public long BET_TOTAL;

    /// <summary>Time stamp of the play.</summary>
    public long PLAYTIME;

    public long MULTIPLE;
    public long REWARD;

    /// <summary>A price string: an asset type, ":" and an amount.</summary>
    public string? PRIZE;

    /// <summary>Id of the played game, sent with a replay request.</summary>
    public string? GAMEUID;

    public string? NICKNAME;
    public string? AVATAR;
    public string? MODE;
    public string? SLOTTYPE;

    /// <summary>The prize amount: the part after ":" of <see cref="PRIZE"/>; 0 when empty, without ":" or not a whole number.</summary>
    public long GetPrize()
    {
        if (string.IsNullOrEmpty(PRIZE))
        {
            return 0;
        }
        var parts = PRIZE.Split(':');
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
    }
}
