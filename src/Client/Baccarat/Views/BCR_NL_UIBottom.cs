/*
 * Chooses between the betting panel and the watching panel by whether the player holds a seat.
 * Waking switches both panels on and fills their labels; showing only subscribes to the seat
 * change, so the choice is made when that event first arrives. The isFirst flag decides how: the
 * first event sets the panels directly with the animator off, later ones turn the animator on and
 * play a state.
 */
namespace Cardlume.Baccarat;

/// <summary>
/// The bottom bar: the bet bar for a seated player, the watching panel for a player without a seat. The first seat
/// change after the bar shows switches at once; later ones slide the panels with the bar's animation.
/// </summary>
public sealed class BCR_NL_UIBottom : Component
{
    /// <summary>
    /// Names of animator states, handed to Play; they must match the states in the bar's animator.
    /// </summary>
    public const string StateBet = "bet";
    public const string StateWatching = "watching";

    /// <summary>
    /// Paths start at the bar's own node. Buttons of the betting panel appear twice, because their
    /// on and off looks each carry a text.
    /// </summary>
    private static readonly (string Path, string Key)[] Labels =
    [
        ("go_watching/content/tf_title", "baccarat_watching_title"),
        ("go_watching/content/tf_msg", "baccarat_watching_msg"),
        ("go_bet/UIBaccaratBet/btn_betCancel/on/tf", "baccarat_bet_cancel"),
        ("go_bet/UIBaccaratBet/btn_betCancel/off/tf", "baccarat_bet_cancel"),
        ("go_bet/UIBaccaratBet/btn_betAgin/on/tf", "baccarat_bet_agin"),
        ("go_bet/UIBaccaratBet/btn_betAgin/off/tf", "baccarat_bet_agin"),
        ("go_bet/UIBaccaratBet/btn_betDoubleup/on/tf", "baccarat_bet_doubleup"),
        ("go_bet/UIBaccaratBet/btn_betDoubleup/off/tf", "baccarat_bet_doubleup"),
        ("go_bet/UIBaccaratBet/btn_betStart/on/tf", "baccarat_bet_finish"),
        ("go_bet/UIBaccaratBet/btn_betStart/off/tf", "baccarat_bet_finish"),
        ("go_bet/UIBaccaratBet/btn_betPass/on/tf", "baccarat_bet_pass"),
        ("go_bet/UIBaccaratBet/btn_betPass/off/tf", "baccarat_bet_pass"),
        ("go_watching/btn_betCancel/tf", "baccarat_bet_cancel"),
        ("go_watching/btn_betAgin/tf", "baccarat_bet_agin"),
        ("go_watching/btn_betDoubleup/tf", "baccarat_bet_doubleup"),
        ("go_watching/btn_betStart/tf", "baccarat_bet_finish"),
    ];

    public Node? go_bet;
    public Node? go_watching;
    public Animator? anim;
    public bool isFirst;

    private Action? _onSeat;
    private BCR_NL_GameData? _game;

    protected override void OnWake()
    {
        go_bet = Node.Find("go_bet");
        go_watching = Node.Find("go_watching");
        anim = GetComponent<Animator>();
        go_bet?.SetActive(true);
        go_watching?.SetActive(true);
        foreach (var (path, key) in Labels)
        {
            // A path that finds no text is skipped silently, so a renamed node keeps whatever text
            // it had.
            if (Node.Find(path)?.GetComponent<Text>() is { } text)
            {
                text.Content = LocalizingManager.GetStr(key);
            }
        }
    }

    protected override void OnShow()
    {
        // Reset on every show, so a bar that was hidden and shown again also switches at once the
        // first time.
        isFirst = true;
        _onSeat ??= OnChangeMySeatIndex;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeMySeatIndex += _onSeat;
    }

    protected override void OnHide()
    {
        if (_game is not null)
        {
            _game.OnChangeMySeatIndex -= _onSeat;
            _game = null;
        }
    }

    private void OnChangeMySeatIndex()
    {
        bool seated = BCR_NL_GameData.GetInstance().IsSeat();
        if (isFirst)
        {
            isFirst = false;
            if (anim is not null)
            {
                // Switched off so that the animation cannot override the active states set just
                // below.
                anim.Enabled = false;
            }
            go_bet?.SetActive(seated);
            go_watching?.SetActive(!seated);
            return;
        }
        // Both panels must be active while they slide, or the leaving or the arriving one would be
        // invisible.
        go_bet?.SetActive(true);
        go_watching?.SetActive(true);
        if (anim is not null)
        {
            // The first change left the animator disabled, so it has to be enabled before Play.
            anim.Enabled = true;
            anim.Play(seated ? StateBet : StateWatching, 0f);
        }
        else
        {
            // Without an animator nothing would hide the other panel, so the switch is made
            // directly.
            go_bet?.SetActive(seated);
            go_watching?.SetActive(!seated);
        }
    }
}
