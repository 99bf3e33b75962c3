using System.Collections;
using System.Globalization;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// One seat's emoticon: a text emoticon as a speech bubble holding one of its three phrases, a picture emoticon
/// as the companion character's animation. Every seat view hears every emoticon and keeps its own seat's.
/// </summary>
public sealed class HD_ViewEmoti : Component
{
    public const int PhraseCount = 3;
    public const float TextTime = 2f;
    public const string TextKey = "ingame_emoti_{0}_text_{1}";

    private static readonly SessionValue<Action<int, EmotiType, string>?> s_onDataSession = new();

    /// <summary>The emoticon broadcast: seat index, emoticon, character id.</summary>
    public static event Action<int, EmotiType, string>? OnData
    {
        add => s_onDataSession.Value += value;
        remove => s_onDataSession.Value -= value;
    }

    private static readonly Seam<Func<int, int>> s_pickPhraseSeam = new(static count => Random.Shared.Next(count));

    /// <summary>Picks the phrase of a text emoticon (0 to <see cref="PhraseCount"/> - 1); replaced by tests.</summary>
    internal static Func<int, int> PickPhrase
    {
        get => s_pickPhraseSeam.Value;
        set => s_pickPhraseSeam.Value = value;
    }

    public int tableIdx;
    public ViewBubbleEmoti? viewBubbleEmoti;
    public HD_ViewGirlEmoti? viewGirlEmoti;

    private Action<int, EmotiType, string>? _onData;
    private Action<int, C_PlayerInfo>? _onRemove;
    private PlayerInfoManager? _seats;
    private Routine? _textTimer;

    public ViewBubbleEmoti? ViewBubbleEmoti => viewBubbleEmoti;

    public static void Init(int seat, EmotiType type, string id_girl) => s_onDataSession.Value?.Invoke(seat, type, id_girl);

    public static int TypeToIndex(EmotiType type) => IsText(type) ? (int)type - 1 : (int)type - 11;

    public static EmotiType IndexToType(int index, bool isText) => (EmotiType)(isText ? index + 1 : index + 11);

    public static bool IsText(EmotiType type) => (int)type is >= 1 and <= 8;

    /// <summary>One of the three phrases of a text emoticon, picked at random.</summary>
    public static string TypeToString(EmotiType type) =>
        LocalizingManager.GetStr(string.Format(CultureInfo.InvariantCulture, TextKey, TypeToIndex(type), PickPhrase(PhraseCount)));

    protected override void OnWake()
    {
        viewBubbleEmoti ??= Node.Find("viewBubbleEmoti")?.GetComponent<ViewBubbleEmoti>();
        viewGirlEmoti ??= Node.Find("viewGirlEmoti")?.GetComponent<HD_ViewGirlEmoti>();
    }

    protected override void OnShow()
    {
        viewGirlEmoti?.Init(tableIdx);
        _onData ??= Receive;
        _onRemove ??= OnPlayerInfoRemove;
        s_onDataSession.Value += _onData;
        _seats = PlayerInfoManager.GetInstance();
        _seats.OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        s_onDataSession.Value -= _onData;
        if (_seats is { } seats)
        {
            seats.OnRemove -= _onRemove;
            _seats = null;
        }
        StopTextTimer();
    }

    private void Receive(int seat, EmotiType type, string id_girl)
    {
        if (seat != tableIdx || !PlayerSettingData.GetInstance().isEnableEmoti)
        {
            return;
        }
        if (!IsText(type))
        {
            viewBubbleEmoti?.Node.SetActive(false);
            viewGirlEmoti?.Node.SetActive(true);
            viewGirlEmoti?.InitSkeleton(id_girl, type);
            return;
        }
        viewGirlEmoti?.Node.SetActive(false);
        viewBubbleEmoti?.Node.SetActive(true);
        viewBubbleEmoti?.Init(TypeToString(type));
        StopTextTimer();
        _textTimer = StartRoutine(ClearText());
    }

    /// <summary>A player leaving the seat takes its bubble and picture with them at once.</summary>
    private void OnPlayerInfoRemove(int seat, C_PlayerInfo player)
    {
        _ = player;
        if (seat != tableIdx)
        {
            return;
        }
        if (viewBubbleEmoti is { Node.ActiveSelf: true } bubble)
        {
            StopTextTimer();
            bubble.Remove();
        }
        if (viewGirlEmoti is { Node.ActiveSelf: true } picture)
        {
            picture.Remove();
        }
    }

    private void StopTextTimer()
    {
        if (_textTimer is { } running)
        {
            _textTimer = null;
            running.Stop();
        }
    }

    private IEnumerator ClearText()
    {
        yield return new WaitForSeconds(TextTime);
        _textTimer = null;
        viewBubbleEmoti?.Init("");
    }
}
