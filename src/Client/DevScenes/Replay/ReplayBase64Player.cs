using System.Collections;
using Cardlume.Net;
using Cardlume.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Plays a recorded case of game-server messages into the handlers the table of the same scene registered with the
/// game-server client, at a fixed pace, as if they came off the socket: nothing is sent and no socket is opened. The
/// whole case is checked before anything changes: a body that is not Base64, or that does not read whole as its
/// message's table, is reported on the scene's status line, and then neither the user id is set nor anything
/// dispatched. Once the run has ended, the table's exit button (and the back key, which presses it) leaves the
/// replay for the start screen: with no server behind the table, its own exit request would go nowhere.
/// </summary>
public abstract class ReplayBase64Player : Component
{
    public const float OpeningWait = 1f;

    /// <summary>The status line: the case playing, its end, or why it was refused.</summary>
    public Text? lbl_status;

    /// <summary>The case activation plays (none when empty); scene data.</summary>
    public string caseName = "";

    /// <summary>Entries dispatched by the current run.</summary>
    public int dispatched;

    /// <summary>Why the last case was refused; empty when it was accepted.</summary>
    public string refusal = "";

    /// <summary>The current run has dispatched its last entry.</summary>
    public bool ended;

    private BtnDelay? _exit;
    private Action<Node>? _onExit;

    /// <summary>The seconds between two entries.</summary>
    public abstract float Step { get; }

    /// <summary>The scene's cases, by name.</summary>
    public abstract IReadOnlyList<ReplayCase> Cases { get; }

    /// <summary>The case of that name, or none.</summary>
    public ReplayCase? Find(string name)
    {
        foreach (var c in Cases)
        {
            if (c.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>A message entry of a recorded body; throws <see cref="FormatException"/> for text that is not Base64.</summary>
    public static SocketRequestObject Req(MessageId id, string base64) => new(id, new ByteBuffer(Convert.FromBase64String(base64)));

    /// <summary>
    /// Checks the whole case, then sets the user id and starts its run; a refused case changes nothing and says why.
    /// </summary>
    public bool Play(ReplayCase replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var entries = new List<SocketRequestObject?>(replay.Entries.Count);
        for (int i = 0; i < replay.Entries.Count; i++)
        {
            var message = replay.Entries[i];
            if (message is null)
            {
                entries.Add(null);
                continue;
            }
            SocketRequestObject entry;
            try
            {
                entry = Req(message.Id, message.Base64);
            }
            catch (FormatException)
            {
                return Refuse($"{replay.Name}: entry {i} ({message.Id}) is not valid Base64; nothing was played.");
            }
            if (!MessageBodyCheck.IsReadable(message.Id, entry.buffer))
            {
                return Refuse($"{replay.Name}: entry {i} ({message.Id}) does not read as its message; nothing was played.");
            }
            entries.Add(entry);
        }
        refusal = "";
        dispatched = 0;
        ended = false;
        WebServerData.GetInstance().authData.userId = replay.UserId;
        SetStatus($"{replay.Name}: playing {entries.Count} entries as user {replay.UserId}");
        StartRoutine(ProcessReplay(replay.Name, entries));
        return true;
    }

    /// <summary>The run: a second's wait, then one entry a step, each handed to every handler of its id.</summary>
    public IEnumerator ProcessReplay(string name, List<SocketRequestObject?> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        yield return CommonCallback.WaitForSecond(OpeningWait);
        var io = GameServerIO.GetInstance();
        for (int index = 0; index < list.Count; index++)
        {
            if (list[index] is { } entry)
            {
                entry.buffer.Position = 0;
                io.DispatchEvent(entry.message_id, entry.buffer);
                dispatched++;
            }
            yield return CommonCallback.WaitForSecond(Step);
        }
        ended = true;
        SetStatus($"{name}: ended after {dispatched} messages; EXIT leaves");
    }

    /// <summary>The table's exit (or the back key) after the run: back to the start screen and its scene list.</summary>
    public void OnExit(Node button)
    {
        if (ended)
        {
            Scenes.Load(SceneIntro.SceneName);
        }
    }

    protected override void OnWake() => lbl_status = Node.Find("lbl_status")?.GetComponent<Text>();

    protected override void OnShow()
    {
        _exit = Scenes.FindFirst<BtnExit>()?.GetComponent<BtnDelay>();
        if (_exit is not null)
        {
            _exit.OnClick += _onExit ??= OnExit;
        }
        if (caseName.Length == 0)
        {
            return;
        }
        if (Find(caseName) is { } replay)
        {
            Play(replay);
        }
        else
        {
            Refuse($"{caseName}: no such case.");
        }
    }

    protected override void OnHide()
    {
        if (_exit is not null)
        {
            _exit.OnClick -= _onExit;
            _exit = null;
        }
    }

    private bool Refuse(string reason)
    {
        refusal = reason;
        SetStatus(reason);
        Log.Warning("Packet replay refused: " + reason);
        return false;
    }

    private void SetStatus(string text)
    {
        if (lbl_status is not null)
        {
            lbl_status.Content = text;
        }
    }
}
