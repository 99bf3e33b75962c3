using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>One player of the web room list: nickname, avatar, money and the seats in order (main seat first).</summary>
public sealed class BJ_C_PlayerPreviewRaw
{
    public string? playerId;
    public string? nickname;
    public string? avatar;
    public long money;
    public readonly List<int> list_seatIndex = [];

    /// <summary>A player from the list's texts; none with fewer than four. Seat texts that are not numbers are skipped.</summary>
    public static BJ_C_PlayerPreviewRaw? Parse(IReadOnlyList<string>? texts)
    {
        if (texts is null || texts.Count < 4)
        {
            return null;
        }
        var raw = new BJ_C_PlayerPreviewRaw
        {
            nickname = texts[0],
            avatar = texts[1],
            money = long.TryParse(texts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long money) ? money : 0,
        };
        foreach (var piece in (texts[3] ?? "").Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seat))
            {
                raw.list_seatIndex.Add(seat);
            }
        }
        return raw;
    }
}
