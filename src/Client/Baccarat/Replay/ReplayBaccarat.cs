using System.Collections;
using System.Globalization;
using Cardlume.Widgets;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// Plays a stored Baccarat round on the table scene without a connection: the record's messages are handed to
/// the game-server client's dispatcher in the recorded rhythm, so the table's own handlers show the round as
/// they would live. At the end a popup offers the lobby or another run. A record that does not read is refused
/// with a message and the player goes back to the lobby.
/// </summary>
public sealed class ReplayBaccarat : ReplayPlayer<ReplayBaccarat, ToC_RECORD_DATA>
{
    public const string ReplayChannel = "REPLAY";
    public const string ReplaySceneName = "Replay";
    public const string OverlayPath = "02_prefab/InGame/";
    public const string OverlayReplay = "UIInGame_Replay";
    public const string OverlayReplayBaccarat = "UIReplayBaccarat";
    public const string BrokenKey = "baccarat_replay_broken";

    /// <summary>Seconds between the last message and the end popup.</summary>
    public const float END_WAIT = 4f;

    /// <summary>Seconds between two messages recorded in the same second.</summary>
    public const float SAME_TIME_WAIT = 0.1f;

    /// <summary>The longest pause between two messages; a record's gap beyond it is shortened to it.</summary>
    public const float MAX_WAIT = 60f;

    private static readonly string[] HiddenParts = ["UI_Bottom/BCR_NL_UIBaccaratBottom", "UIInGame_Menu", "UIInGame_Mission"];

    /// <summary>Load the built-in sample record when enabled (developer scenes).</summary>
    public bool isTest;

    public readonly List<MessageId> list_id = [];
    public readonly List<long> list_time = [];
    public readonly List<ByteBuffer> list_resp = [];

    private Routine? _playback;
    private Action? _start;

    /// <summary>Raised when a record is refused, with the reason.</summary>
    public event Action<string>? OnRefused;

    /// <summary>
    /// Makes the round's channel the current one under the id "REPLAY" from the record's channel text, and the
    /// table a Super Six table when its rule is 1. A value that is not a number reads 0.
    /// </summary>
    public static void InitChannelData()
    {
        var values = StringUtil.ParseTypeValue(relplay_data?.channelData ?? "", '&', '=');
        var row = new TableRowChannel
        {
            ID = ReplayChannel,
            GT = (int)Number(values, "GAME"),
            MT = (int)Number(values, "MONEY"),
            RT = (int)Number(values, "RULE"),
            BET_MIN = Number(values, "BET_MIN"),
            BET_MAX = Number(values, "BET_MAX"),
            BCR_TIE_MIN = Number(values, "BCR_TIE_MIN"),
            BCR_TIE_MAX = Number(values, "BCR_TIE_MAX"),
            BETLIST = values.TryGetValue("BETLIST", out var list) ? list : "",
        };
        var channels = ChannelData.GetInstance();
        channels.dic[ReplayChannel] = row;
        channels.SetChannelName(ReplayChannel);
        var game = BCR_NL_GameData.GetInstance();
        game.isSuper6 = row.RT == 1;
        game.InitBetList(ReplayChannel);
        GameServerData.GetInstance().game_type = GameType.Baccarat;
    }

    /// <summary>Reads the record into the three lists; false (and the lists empty) when it is refused.</summary>
    public bool ParseReplayData()
    {
        list_id.Clear();
        list_time.Clear();
        list_resp.Clear();
        if (!BaccaratReplayRecord.TryParse(relplay_data?.data, out var record, out var reason))
        {
            Log.Warning("Baccarat replay refused: " + reason + ".");
            OnRefused?.Invoke(reason);
            return false;
        }
        list_id.AddRange(record.Ids);
        list_time.AddRange(record.Times);
        list_resp.AddRange(record.Bodies);
        return true;
    }

    /// <summary>Raises the table's entry: the loading cover closes and the lock lifts.</summary>
    public void EnterGame() => BCR_NL_GameManager.Instance.RaiseEnterGame();

    /// <summary>Leaves the replay for the lobby.</summary>
    public void Leave()
    {
        GameSceneManager.sceneName = ReplaySceneName;
        BCR_NL_GameManager.Instance.GoLobby();
    }

    protected override void OnWake()
    {
        var root = Node;
        foreach (var path in HiddenParts)
        {
            root.Find(path)?.SetActive(false);
        }
        Resources.InstantiateTemplate(OverlayPath + OverlayReplay, root);
        Resources.InstantiateTemplate(OverlayPath + OverlayReplayBaccarat, root);
    }

    protected override void OnShow()
    {
        if (isTest)
        {
            BaccaratReplaySample.Load();
        }
        _start ??= Begin;
        StartRoutine(CommonCallback.SetEndOfFrame(_start));
    }

    protected override void OnHide() => BCR_NL_GameData.GetInstance().isReplay = false;

    private void Begin()
    {
        InitChannelData();
        if (!ParseReplayData())
        {
            EnterGame();
            var popup = PopCommon.Create(LocalizingManager.GetStr("info"), LocalizingManager.GetStr(BrokenKey), "", "", false, false);
            popup.OnSubmit = Leave;
            return;
        }
        EnterGame();
        Play();
    }

    /// <summary>Starts the playback from the first message (a running one stops).</summary>
    public void Play()
    {
        if (_playback is { IsRunning: true })
        {
            _playback.Stop();
        }
        _playback = StartRoutine(Playback());
    }

    private IEnumerator Playback()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        long previous = 0;
        var io = GameServerIO.GetInstance();
        for (int n = 0; n < list_id.Count; n++)
        {
            long time = list_time[n];
            if (previous != 0)
            {
                long gap = time - previous;
                yield return CommonCallback.WaitForSecond(gap > 0 ? Math.Min(gap, MAX_WAIT) : SAME_TIME_WAIT);
            }
            previous = time;
            io.DispatchEvent(list_id[n], list_resp[n]);
        }
        yield return CommonCallback.WaitForSecond(END_WAIT);
        OpenEndPopup();
    }

    private void OpenEndPopup()
    {
        string title = LocalizingManager.GetStr("r_pop_slotmachine_replay");
        var popup = PopCommon.Create(title, LocalizingManager.GetStr("r_pop_slotmachine_replay_desc"),
            LocalizingManager.GetStr("r_pop_slotmachine_replay_lobby"), title, false, false);
        popup.OnSubmit = Leave;
        popup.OnCancel = Play;
    }

    private static long Number(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
}
