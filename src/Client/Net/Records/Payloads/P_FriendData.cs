namespace Cardlume.Net;

/// <summary>
/// A friend or another player: level, avatar, nickname, membership (grade name), coin, voucher, msgLeftSec
/// (seconds until the next gift may be sent), status (the friendship state word), active (last activity),
/// mostGame (the game type played most) (friend screens).
/// </summary>
public class P_FriendData
{
    public int level;
    public string? avatar;
    public string? nickname;
    public string? membership;
    public long coin;
    public long voucher;
    public long msgLeftSec;
    public string? status;
    public long active;
    public int mostGame;
}
