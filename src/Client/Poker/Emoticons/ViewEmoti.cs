using System.Collections;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// One seat's emoticon display: a text emoticon appears in the seat's speech bubble for 2 s, a picture emoticon
/// as the sender's companion character playing that emoticon. Every seat listens to <see cref="OnData"/> and
/// keeps only what is meant for its own <see cref="tableIdx"/>; an emptied seat drops what it shows.
/// </summary>
public sealed class ViewEmoti : Component
{
    public const float TEXT_SECONDS = 2f;
    public const string BUBBLE = "viewBubbleEmoti";
    public const string GIRL = "viewGirlEmoti";

    private static readonly SessionValue<Action<int, EmotiType, string>?> s_onData = new();

    public int tableIdx;
    public ViewBubbleEmoti? viewBubbleEmoti;
    public ViewGirlEmoti? viewGirlEmoti;

    private Action<int, EmotiType, string>? _onData;
    private Action<int, C_PlayerInfo>? _onRemove;

    /// <summary>An emoticon for a local seat, with the sender's companion character.</summary>
    public static event Action<int, EmotiType, string>? OnData
    {
        add => s_onData.Value += value;
        remove => s_onData.Value -= value;
    }

    /// <summary>The seat's speech bubble of text emoticons.</summary>
    public ViewBubbleEmoti? ViewBubbleEmoti => viewBubbleEmoti;

    /// <summary>Shows an emoticon over a local seat.</summary>
    public static void Init(int seat, EmotiType type, string girl) => s_onData.Value?.Invoke(seat, type, girl);

    public static bool IsText(EmotiType type) => type is >= EmotiType.TXT_0 and <= EmotiType.TXT_7;

    public static int TypeToIndex(EmotiType type) => IsText(type) ? (int)type - 1 : (int)type - 11;

    public static EmotiType IndexToType(int index, bool isText) => (EmotiType)(isText ? index + 1 : index + 11);

    /// <summary>The phrase of a text emoticon, one of its three variants at random.</summary>
    public static string TypeToString(EmotiType type) =>
        LocalizingManager.GetStr("ingame_emoti_" + TypeToIndex(type) + "_text_" + Random.Shared.Next(3));

    protected override void OnWake()
    {
        viewBubbleEmoti = Node.Find(BUBBLE)?.GetComponent<ViewBubbleEmoti>();
        viewGirlEmoti = Node.Find(GIRL)?.GetComponent<ViewGirlEmoti>();
        viewBubbleEmoti?.Node.SetActive(false);
        viewGirlEmoti?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        viewGirlEmoti?.Init(tableIdx);
        _onData ??= OnEmoti;
        _onRemove ??= OnRemoveSeat;
        s_onData.Value += _onData;
        PlayerInfoManager.GetInstance().OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        s_onData.Value -= _onData;
        PlayerInfoManager.GetInstance().OnRemove -= _onRemove;
        StopAllRoutines();
        viewBubbleEmoti?.Remove();
        viewGirlEmoti?.Remove();
        viewGirlEmoti?.Node.SetActive(false);
    }

    private void OnEmoti(int seat, EmotiType type, string girl)
    {
        if (!PlayerSettingData.GetInstance().isEnableEmoti || seat != tableIdx)
        {
            return;
        }
        if (IsText(type))
        {
            viewBubbleEmoti?.Node.SetActive(true);
            viewGirlEmoti?.Node.SetActive(false);
            viewBubbleEmoti?.Init(TypeToString(type));
            StopAllRoutines();
            StartRoutine(ClearText());
        }
        else
        {
            viewBubbleEmoti?.Node.SetActive(false);
            viewGirlEmoti?.Node.SetActive(true);
            viewGirlEmoti?.InitSkeleton(girl, type);
        }
    }

    private IEnumerator ClearText()
    {
        yield return new WaitForSeconds(TEXT_SECONDS);
        viewBubbleEmoti?.Init("");
    }

    private void OnRemoveSeat(int seat, C_PlayerInfo player)
    {
        if (seat != tableIdx)
        {
            return;
        }
        if (viewBubbleEmoti is { Node.ActiveSelf: true } bubble)
        {
            StopAllRoutines();
            bubble.Remove();
        }
        if (viewGirlEmoti is { Node.ActiveSelf: true } picture)
        {
            picture.Remove();
        }
    }
}
