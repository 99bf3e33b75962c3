namespace Cardlume.Core;

/// <summary>
/// The base of a game's replay player, the component that plays a stored record on the game's scene: the record to
/// play and the player whose record it is (nickname and avatar). The replay entries set them before the scene loads;
/// each player type (<typeparamref name="TSelf"/>) keeps its own for the session, so a table's replay and a
/// machine's never see each other's.
/// </summary>
public abstract class ReplayPlayer<TSelf, TRecord> : Component
    where TSelf : ReplayPlayer<TSelf, TRecord>
    where TRecord : class
{
    private static readonly SessionValue<TRecord?> s_record = new();
    private static readonly SessionValue<string> s_nickname = new(static () => "");
    private static readonly SessionValue<string> s_avatar = new(static () => "");

    /// <summary>The record to play, or none.</summary>
    public static TRecord? relplay_data
    {
        get => s_record.Value;
        set => s_record.Value = value;
    }

    /// <summary>The nickname of the player whose record it is (their seat or bar shows as theirs); "" for none.</summary>
    public static string nickname
    {
        get => s_nickname.Value;
        set => s_nickname.Value = value;
    }

    /// <summary>That player's avatar; "" for none.</summary>
    public static string avatar
    {
        get => s_avatar.Value;
        set => s_avatar.Value = value;
    }
}
