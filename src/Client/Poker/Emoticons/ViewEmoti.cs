using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// One seat's emoticon display: a text emoticon appears in a speech bubble over the seat for 2 s, a picture
/// emoticon as its picture for 3 s (the companion characters have no emoticon animations here). Every seat listens to <see cref="OnData"/> and
/// keeps only what is meant for its own <see cref="tableIdx"/>; an emptied seat drops what it shows.
/// </summary>
public sealed class ViewEmoti : Component
{
    public const float TEXT_SECONDS = 2f;
    public const float PICTURE_SECONDS = 3f;
    public const string BUBBLE = "viewBubbleEmoti";
    public const string GIRL = "viewGirlEmoti";

    private static Action<int, EmotiType, string>? s_onData;

    public int tableIdx;
    public Node? viewBubbleEmoti;
    public Node? viewGirlEmoti;

    private Text? _bubbleText;
    private Image? _picture;
    private Action<int, EmotiType, string>? _onData;
    private Action<int, C_PlayerInfo>? _onRemove;

    static ViewEmoti() => EngineResetHooks.Add(static () => s_onData = null);

    /// <summary>An emoticon for a local seat, with the sender's companion character.</summary>
    public static event Action<int, EmotiType, string>? OnData
    {
        add => s_onData += value;
        remove => s_onData -= value;
    }

    /// <summary>The seat's speech bubble of text emoticons.</summary>
    public Node? ViewBubbleEmoti => viewBubbleEmoti;

    /// <summary>Shows an emoticon over a local seat.</summary>
    public static void Init(int seat, EmotiType type, string girl) => s_onData?.Invoke(seat, type, girl);

    public static bool IsText(EmotiType type) => type is >= EmotiType.TXT_0 and <= EmotiType.TXT_7;

    public static int TypeToIndex(EmotiType type) => IsText(type) ? (int)type - 1 : (int)type - 11;

    public static EmotiType IndexToType(int index, bool isText) => (EmotiType)(isText ? index + 1 : index + 11);

    /// <summary>The phrase of a text emoticon, one of its three variants at random.</summary>
    public static string TypeToString(EmotiType type) =>
        LocalizingManager.GetStr("ingame_emoti_" + TypeToIndex(type) + "_text_" + Random.Shared.Next(3));

    /// <summary>The sprite of a picture emoticon (its place within its run of eight).</summary>
    public static string PictureSprite(EmotiType type) => EmotiArt.Face(TypeToIndex(type) % 10);

    protected override void OnWake()
    {
        viewBubbleEmoti = Node.Find(BUBBLE);
        viewGirlEmoti = Node.Find(GIRL);
        _bubbleText = viewBubbleEmoti?.Find("tf")?.GetComponent<Text>();
        _picture = viewGirlEmoti?.Find("spr")?.GetComponent<Image>();
        viewBubbleEmoti?.SetActive(false);
        viewGirlEmoti?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onData ??= OnEmoti;
        _onRemove ??= OnRemoveSeat;
        s_onData += _onData;
        PlayerInfoManager.GetInstance().OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        s_onData -= _onData;
        PlayerInfoManager.GetInstance().OnRemove -= _onRemove;
        StopAllRoutines();
        Remove();
    }

    private void OnEmoti(int seat, EmotiType type, string girl)
    {
        if (!PlayerSettingData.GetInstance().isEnableEmoti || seat != tableIdx)
        {
            return;
        }
        StopAllRoutines();
        if (IsText(type))
        {
            viewGirlEmoti?.SetActive(false);
            ShowBubble(TypeToString(type));
            StartRoutine(HideAfter(TEXT_SECONDS));
        }
        else
        {
            viewBubbleEmoti?.SetActive(false);
            ShowPicture(type);
            StartRoutine(HideAfter(PICTURE_SECONDS));
        }
    }

    private void ShowBubble(string text)
    {
        if (viewBubbleEmoti is null)
        {
            return;
        }
        if (_bubbleText is not null)
        {
            _bubbleText.Content = text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        Pop(viewBubbleEmoti);
    }

    private void ShowPicture(EmotiType type)
    {
        if (viewGirlEmoti is null)
        {
            return;
        }
        if (_picture is not null)
        {
            _picture.Sprite = Sprites.Get(PictureSprite(type));
        }
        Pop(viewGirlEmoti);
    }

    private static void Pop(Node node)
    {
        node.SetActive(true);
        Tweens.Kill(node, false);
        node.LocalScale = new System.Numerics.Vector3(0.6f);
        node.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Remove();
    }

    private void OnRemoveSeat(int seat, C_PlayerInfo player)
    {
        if (seat == tableIdx)
        {
            StopAllRoutines();
            Remove();
        }
    }

    private void Remove()
    {
        foreach (var node in (Node?[])[viewBubbleEmoti, viewGirlEmoti])
        {
            if (node is not null)
            {
                Tweens.Kill(node, false);
                node.SetActive(false);
            }
        }
    }
}
