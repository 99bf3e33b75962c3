using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// A touchable dating character: its animated figure (<see cref="SkeletonCharacter"/> on the child
/// "skeletonCharacter") and its speech bubble on "viewBubble". A tap plays a line's action, shows one of the
/// character's lines for the situation the screen has set on the line table and plays one of the line's voices;
/// only one character speaks at a time. A line whose action the figure lacks still shows and plays, so that a
/// character never falls silent over missing art.
/// </summary>
public class InteractionCharacter : Component
{
    /// <summary>How a tap is answered.</summary>
    public enum CLICK_TYPE
    {
        TEXT_VOICE = 0,
        ONLY_VOICE = 1,
        UI_SOUND = 2,
    }

    public const int MaxDraws = 6;
    public const string ClickSound = "Sys_Mouse_Click";

    private static readonly string[] s_idles = [CharacterSkeletons.Idle, "idle01", "idle"];

    private static readonly SessionValue<Action?> s_onStartVoice = new();

    /// <summary>Raised just before any character shows a line or plays a voice.</summary>
    public static event Action? OnStartVoice
    {
        add => s_onStartVoice.Value += value;
        remove => s_onStartVoice.Value -= value;
    }

    public string id_girl = "";
    public string id_costume = "";
    public SkeletonCharacter? skeleton_char;
    public ViewBubble? viewBubble;
    public Action? onClick;
    public CLICK_TYPE clickType = CLICK_TYPE.TEXT_VOICE;
    public int indexEMO;

    private int _backupAnimIndex = -1;
    private Action? _onTap;
    private Action? _onStartVoice;
    private Action? _onInitSkeleton;

    public int animIndex => _backupAnimIndex;

    /// <summary>The action a line plays: "action0" followed by the line's expression number.</summary>
    public string lastAction { get; private set; } = "";

    public void Init(string girl, string costume)
    {
        id_girl = girl ?? "";
        id_costume = costume ?? "";
        InitSkeleton();
    }

    /// <summary>Shows the bubble and answers as to a tap.</summary>
    public void ShowDatingGirlText()
    {
        viewBubble?.Node.SetActive(true);
        OnClickChar();
    }

    public void SetClickEvent(Action? callback)
    {
        onClick = callback;
        clickType = CLICK_TYPE.UI_SOUND;
    }

    public void SetFillView_EMO(int emo)
    {
        clickType = CLICK_TYPE.ONLY_VOICE;
        indexEMO = emo;
    }

    /// <summary>Opens the bubble to the right (mirrored) or to the left; x is the body's place in right mode.</summary>
    public void SetViewBubbleRight(bool right, int x)
    {
        if (viewBubble is { } bubble)
        {
            bubble.isRight = right;
            bubble.rightPositionX = x;
        }
    }

    /// <summary>The gap between the bubble's tail and its text.</summary>
    public void SetViewBubbleSpaceWidth(int w) => viewBubble?.spaceWidth = w;

    /// <summary>The bubble body's place in left mode.</summary>
    public void SetViewBubbleSpaceLeftPos(int x) => viewBubble?.leftPositionX = x;

    public void WhiteOut() => skeleton_char?.WhiteOut();

    public Vector3 GetSkeletonWorldPosition() => skeleton_char?.Node.Position ?? Node.Position;

    public SkeletonCharacter? GetSkeletonCharacter() => skeleton_char;

    public SkeletonGraphic? GetSkeleton() => skeleton_char?.GetSkeleton();

    public void OnClickChar()
    {
        if (onClick is { } once)
        {
            onClick = null;
            once();
        }
        switch (clickType)
        {
            case CLICK_TYPE.UI_SOUND:
                SoundManager.GetInstance().PlaySFX(ClickSound);
                break;
            case CLICK_TYPE.ONLY_VOICE:
            {
                int id = SelectAnimIndex_EMO(indexEMO);
                PlayAction(id);
                ShowCharGirlSound(id);
                break;
            }
            default:
            {
                int id = SelectAnimIndex();
                PlayAction(id);
                ShowCharGirlText(id);
                break;
            }
        }
    }

    public int SelectAnimIndex() =>
        Choose(GirlTextManager.GetInstance().GetGirlTextDataList(id_girl, GirlTextManager.GetInstance().type_event, id_costume));

    public int SelectAnimIndex_EMO(int emo) => Choose(GirlTextManager.GetInstance().GetGirlTextDataList_EMO(id_girl, emo, ""));

    public void ShowCharGirlText(int id)
    {
        if (viewBubble is null || GirlTextManager.GetInstance().Find(id) is not { } row)
        {
            return;
        }
        s_onStartVoice.Value?.Invoke();
        viewBubble.Init(row.TXT);
        PlayRandomVoice(row);
    }

    public void ShowCharGirlSound(int id)
    {
        if (GirlTextManager.GetInstance().Find(id) is not { } row)
        {
            return;
        }
        s_onStartVoice.Value?.Invoke();
        PlayRandomVoice(row);
    }

    public static void PlayRandomVoice(TableRowGirlText row)
    {
        if (string.IsNullOrEmpty(row?.FILE_NAME))
        {
            return;
        }
        var files = row.FILE_NAME.Split(':');
        SoundManager.GetInstance().PlayBeautyVoice(files[GirlTextManager.RandomIndex(files.Length)]);
    }

    /// <summary>Plays the action of an expression, looping, with the idle loop queued after it.</summary>
    public void PlayAnim(int emo)
    {
        lastAction = CharacterSkeletons.Action(emo);
        skeleton_char?.SetAnimation(lastAction, true);
        skeleton_char?.AddAnimation(CharacterSkeletons.Idle, true);
    }

    /// <summary>A loaded figure starts its idle loop: "idle00", else "idle01", else "idle".</summary>
    public void OnInitSkeleton()
    {
        if (skeleton_char is not { } figure)
        {
            return;
        }
        foreach (var idle in s_idles)
        {
            if (figure.HasAnimation(idle))
            {
                figure.SetAnimation(idle, true);
                return;
            }
        }
    }

    public static string GetAniAction(TableRowGirlText row) => "action0" + row.EMO.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnWake()
    {
        skeleton_char = Node.Find("skeletonCharacter")?.GetComponent<SkeletonCharacter>();
        viewBubble = Node.Find("viewBubble")?.GetComponent<ViewBubble>();
    }

    protected override void OnShow()
    {
        ResetAnimIndex();
        InitEvent();
    }

    protected void ResetAnimIndex() => _backupAnimIndex = -1;

    protected override void OnHide() => RemoveEvent();

    protected virtual void InitEvent()
    {
        _onTap ??= OnClickChar;
        _onStartVoice ??= _OnStartVoice;
        _onInitSkeleton ??= OnInitSkeleton;
        if (Node.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveListener(_onTap);
            button.OnClick.AddListener(_onTap);
        }
        s_onStartVoice.Value -= _onStartVoice;
        s_onStartVoice.Value += _onStartVoice;
        if (skeleton_char is { } figure)
        {
            figure.OnInit -= _onInitSkeleton;
            figure.OnInit += _onInitSkeleton;
        }
    }

    protected virtual void RemoveEvent()
    {
        if (_onTap is not null)
        {
            Node.GetComponent<Button>()?.OnClick.RemoveListener(_onTap);
        }
        if (_onStartVoice is not null)
        {
            s_onStartVoice.Value -= _onStartVoice;
        }
        if (_onInitSkeleton is not null && skeleton_char is { } figure)
        {
            figure.OnInit -= _onInitSkeleton;
        }
    }

    /// <summary>Another character is about to speak: this one's bubble clears.</summary>
    protected void _OnStartVoice() => viewBubble?.Init("");

    private void InitSkeleton()
    {
        if (string.IsNullOrEmpty(id_costume) || skeleton_char is not { } figure)
        {
            return;
        }
        figure.Node.SetActive(true);
        figure.Init(id_girl, id_costume);
    }

    private void PlayAction(int id)
    {
        if (GirlTextManager.GetInstance().Find(id) is { } row)
        {
            lastAction = GetAniAction(row);
            skeleton_char?.SetAnimation(lastAction, false);
            skeleton_char?.AddAnimation(CharacterSkeletons.Idle, true);
        }
    }

    private int Choose(List<TableRowGirlText>? rows)
    {
        int id = -1;
        if (rows is { Count: 1 })
        {
            id = rows[0].ID;
        }
        else if (rows is { Count: > 1 })
        {
            for (int draw = 0; draw < MaxDraws; draw++)
            {
                id = rows[GirlTextManager.RandomIndex(rows.Count)].ID;
                if (id != _backupAnimIndex)
                {
                    break;
                }
            }
        }
        _backupAnimIndex = id;
        return id;
    }
}
