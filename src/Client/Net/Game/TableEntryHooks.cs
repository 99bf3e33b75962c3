namespace Cardlume.Net;

/// <summary>
/// The table entries that <c>WebServerManager.ConnectFunc</c> hands a table visit to, one per table game that
/// needs more than its scene loaded: the Hold'em, Blackjack and Baccarat managers fill them with their own entry
/// (subscribe to their messages, mark the reconnect, load the table scene). Until a table is built its entry
/// loads the table's scene by name, and <see cref="LoadTableScene"/> tells the player that the table is not
/// open when no such scene is registered, so that a tap on a table never ends in nothing.
/// </summary>
public static class TableEntryHooks
{
    public const string Poker7Scene = "SceneInGamePoker";
    public const string BadukiScene = "SceneInGameBaduki";
    public const string HoldemScene = "SceneInGameHoldem";
    public const string BlackjackScene = "SceneBlackjack";
    public const string BaccaratScene = "SceneInGameBaccarat_NL";

    /// <summary>Title and text keys of the message shown for a table that is not open in this client.</summary>
    public const string NotOpenTitleKey = "pop_table_not_open_title";
    public const string NotOpenTextKey = "pop_table_not_open_msg";

    private static readonly Seam<Action<bool>> s_enterHoldem = new(static _ => LoadTableScene(HoldemScene));
    private static readonly Seam<Action<bool>> s_enterBlackjack = new(static _ => LoadTableScene(BlackjackScene));
    private static readonly Seam<Action<bool>> s_enterBaccarat = new(static _ => LoadTableScene(BaccaratScene));

    /// <summary>The Hold'em manager's entry with the reconnect flag: it subscribes once and loads the table scene.</summary>
    public static Action<bool> EnterHoldem
    {
        get => s_enterHoldem.Value;
        set => s_enterHoldem.Value = value;
    }

    /// <summary>The Blackjack table list manager's entry with the reconnect flag.</summary>
    public static Action<bool> EnterBlackjack
    {
        get => s_enterBlackjack.Value;
        set => s_enterBlackjack.Value = value;
    }

    /// <summary>The Baccarat manager's entry with the reconnect flag.</summary>
    public static Action<bool> EnterBaccarat
    {
        get => s_enterBaccarat.Value;
        set => s_enterBaccarat.Value = value;
    }

    /// <summary>True when the client has the table's scene.</summary>
    public static bool IsOpen(string sceneName) => Scenes.IsRegistered(sceneName);

    /// <summary>Loads the table scene in place of the current one, or tells the player the table is not open.</summary>
    public static void LoadTableScene(string sceneName)
    {
        if (IsOpen(sceneName))
        {
            Scenes.Load(sceneName);
            return;
        }
        ShowNotOpen(sceneName);
    }

    /// <summary>The message that the table of that scene is not open in this client (one button, no close).</summary>
    public static void ShowNotOpen(string sceneName)
    {
        NotBuilt.Skip("Table scene " + sceneName, "that table");
        if (PopupManager.GetInstance() is not null)
        {
            WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common(NotOpenTitleKey, NotOpenTextKey, "ok", "", false, false));
        }
    }
}
