namespace Cardlume.Core;

/// <summary>
/// One card-game channel: its game, money type, rule, stakes, entry limits and bet or chip list.
/// Readers share the row objects; the server's channel data overwrites <see cref="MIN"/> and
/// <see cref="MAX"/> in place. Columns are named as in the table file; a text column the file leaves
/// out reads as empty.
/// </summary>
public sealed class TableRowChannel
{
    /// <summary>Channel id, the key every reader looks rows up by.</summary>
    public string ID = "";
    /// <summary>Name of the channel in analytics.</summary>
    public string LOG = "";
    /// <summary>Template name of the channel's lobby button.</summary>
    public string RES = "";
    /// <summary>Display name of the channel.</summary>
    public string TXT = "";
    /// <summary>Game type: 0 seven-card poker, 1 Baduki, 2 Hold'em, 5 Blackjack, 9 Baccarat.</summary>
    public int GT;
    /// <summary>Lobby tab the channel belongs to.</summary>
    public int CHANNERL_TAP;
    /// <summary>Money type: 0 coin, 1 chip.</summary>
    public int MT;
    /// <summary>Rule number (Baccarat: 1 Super Six, 0 standard).</summary>
    public int RT;
    /// <summary>Seed money; the small blind at Hold'em.</summary>
    public long SEED;
    /// <summary>Above 0 when the channel has a jackpot.</summary>
    public long JPM;
    /// <summary>Least money to enter.</summary>
    public long MIN;
    /// <summary>Money from which entry is refused; below 1 for no upper limit.</summary>
    public long MAX;
    public int CT;
    /// <summary>Minimum balance shown on the channel's button.</summary>
    public long MPM;
    /// <summary>
    /// Joined by ",": at the poker, Baduki and Hold'em tables the betting-type numbers allowed; at the
    /// Baccarat and Blackjack tables the chip values, optionally followed by a word such as "MAX".
    /// </summary>
    public string BETLIST = "";
    /// <summary>Pot from which the big-pot effect shows.</summary>
    public long POTFX;
    public long BET_MIN;
    public long BET_MAX;
    /// <summary>Baccarat limits of the tie, pair and Super Six areas.</summary>
    public long BCR_TIE_MIN;
    public long BCR_TIE_MAX;
    /// <summary>1-based number of the lobby button template.</summary>
    public int LOBBY_CHANNEL;
    /// <summary>Bet limit of a player in a Hold'em hand; 0 or less for none.</summary>
    public long HOLDEM_MAX;
    public string BUYIN = "";
    public string BUYIN_MAX = "";
    public string PLAYER_MAX = "";
    /// <summary>1 when Blackjack splits are hard splits.</summary>
    public int HARD_SPLIT;
    public int BLACKJACK_DECK;
    /// <summary>1 when Blackjack allows surrender.</summary>
    public int BLACKJACK_SURRENDER;
    /// <summary>3 when a Blackjack player may take several seats.</summary>
    public int MULTI_SEAT;
    /// <summary>0 an ordinary channel, 6 a private table.</summary>
    public int CHANNEL_TYPE;
    /// <summary>Vouchers needed to open a private table.</summary>
    public int VOUCHER_MIN;
    public int VOUCHER_COST;
}
