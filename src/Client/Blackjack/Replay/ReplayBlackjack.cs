using System.Collections;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Plays a stored round on the table scene without a connection: the stored action messages are delivered to the
/// table's own handlers in the rhythm the server once sent them, so every view shows the round as it was live.
/// Only action messages (the table's own id) are delivered, each one checked to read whole first; the stored text
/// inflates under the client's fixed bound.
/// </summary>
public sealed partial class ReplayBlackjack : ReplayPlayer<ReplayBlackjack, ToC_RECORD_DATA>
{
    public const string ReplayChannel = "REPLAY";
    public const string ReplayRoomId = "GS1_BJ1K_001";
    public const int ReplayMaxPlayers = 6;
    public const string TemplateFolder = "02_prefab/InGame/";
    public const float EndPopupDelay = 5f;

    private static readonly SessionValue<ToC_RECORD_DATA?> s_developerRecordSession = new();

    /// <summary>The built-in developer record used with <see cref="isTest"/> (set by the developer scenes).</summary>
    public static ToC_RECORD_DATA? DeveloperRecord
    {
        get => s_developerRecordSession.Value;
        set => s_developerRecordSession.Value = value;
    }

    public bool isTest;
    public readonly List<ByteBuffer> list_resp = [];

    private Action? _prepare;
    private Routine? _playback;

    /// <summary>Plays the stored messages again from the first, without resetting the table.</summary>
    public void StartReplay()
    {
        if (_playback is { } running)
        {
            StopRoutine(running);
        }
        _playback = StartRoutine(ProcessReplayBase64());
    }

    /// <summary>Leaves the replay for the lobby.</summary>
    public void OnLobby()
    {
        GameSceneManager.sceneName = "Replay";
        BJ_GameManager.OpenLoading();
        var data = BJ_GameData.GetInstance();
        data.OnGameExit?.Invoke();
        data.ResetGameStatusData();
        BJ_GameManager.GetInstance().GoLobby();
    }

    protected override void OnWake()
    {
        Node.Find("BJ_GameUI/BJ_UIBottom")?.SetActive(false);
        Node.Find("UIInGame_Menu")?.SetActive(false);
        Node.Find("UIInGame_Mission")?.SetActive(false);
        foreach (var name in (string[])["UIInGame_Replay", UIReplayBlackjack.Template])
        {
            Resources.InstantiateTemplate(TemplateFolder + name, Node);
        }
    }

    protected override void OnShow()
    {
        if (isTest && DeveloperRecord is not null)
        {
            relplay_data = DeveloperRecord;
        }
        _prepare ??= Prepare;
        StartRoutine(CommonCallback.SetEndOfFrame(_prepare));
    }

    protected override void OnHide() => BJ_GameData.GetInstance().isReplay = false;

    private void Prepare()
    {
        bool readable = InitChannelData() && ParseReplayData();
        EnterGame();
        if (!readable)
        {
            Log.Warning("Blackjack replay: the stored round cannot be played.");
            OpenEndPopup();
            return;
        }
        StartReplay();
    }

    private void EnterGame()
    {
        BJ_TimeData.isEnter = true;
        SoundManager.GetInstance().StopBGM();
        BJ_GameManager.CloseLoading();
        BJ_GameData.GetInstance().OnRoomEnter?.Invoke();
    }

    /// <summary>
    /// The stored messages in the server's rhythm: the first at once, each later one after the difference of the
    /// stored times; then, five seconds after the last, the end popup.
    /// </summary>
    private IEnumerator ProcessReplayBase64()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        long previous = 0;
        var io = GameServerIO.GetInstance();
        foreach (var buffer in list_resp)
        {
            var message = GS2C_BLACKJACK_ACTION.GetRootAsGS2C_BLACKJACK_ACTION(new ByteBuffer(buffer.ToFullArray(), buffer.Position));
            long time = message.Time;
            if (previous != 0 && time > previous)
            {
                yield return new WaitForSeconds((time - previous) / 1000f);
            }
            io.DispatchEvent(MessageId.GS2C_BlackJackAction, new ByteBuffer(buffer.ToFullArray(), buffer.Position));
            previous = time;
        }
        yield return CommonCallback.WaitForSecond(EndPopupDelay);
        OpenEndPopup();
        _playback = null;
    }

    private void OpenEndPopup()
    {
        var popup = CommonPopup.Create(LocalizingManager.GetStr("r_pop_slotmachine_replay"),
            LocalizingManager.GetStr("r_pop_slotmachine_replay_desc"), LocalizingManager.GetStr("r_pop_slotmachine_replay_lobby"),
            LocalizingManager.GetStr("r_pop_slotmachine_replay"), false, false);
        popup.OnSubmit = OnLobby;
        popup.OnCancel = StartReplay;
    }
}
