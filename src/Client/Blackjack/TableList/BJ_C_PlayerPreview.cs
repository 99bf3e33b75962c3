/*
 * Carries one player's identity and money for one seat; Parse leaves index_seat and isMainSeat at
 * their defaults, and BJ_C_TableData.Parse sets both for each seat the player holds.
 */
namespace Cardlume.Blackjack;

/// <summary>One occupied seat of a listed table.</summary>
public sealed class BJ_C_PlayerPreview
{
    public int index_seat;
    public bool isMainSeat;
    public string? playerId;
    public string? nickname;
    public string? avatar;
    public long money;

    public static BJ_C_PlayerPreview Parse(BJ_C_PlayerPreviewRaw raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        return new BJ_C_PlayerPreview
        {
            playerId = raw.playerId,
            nickname = raw.nickname,
            avatar = raw.avatar,
            money = raw.money,
        };
    }
}
