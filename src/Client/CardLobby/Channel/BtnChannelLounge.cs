using Cardlume.CardRooms;

namespace Cardlume.CardLobby;

/// <summary>
/// A lounge entry button of the channel panel: the name (in the client's language) and background of one casino game
/// (the slot machines', or the lounge button of a table's lounge entry), and a press that records the entry as the
/// lounge choice (<see cref="UIChannel.loungeSelect"/>) before reporting it.
/// </summary>
public sealed class BtnChannelLounge : Component
{
    public const string SlotStart = "start";
    public const string SlotIdle = "idle";

    // The slot entry's name, read in the client's language, and its background.
    public const string SlotKey = "game_name_slotmachine";
    public const string SlotBackground = "yello";

    /// <summary>The backgrounds of the card's own, before the tables' lounge buttons' ones.</summary>
    public static readonly string[] PlainBackgrounds = ["pink", "green", "red", "orange", SlotBackground];

    /// <summary>Every background child of the card: its own, then the tables' lounge buttons' by their place.</summary>
    public static IEnumerable<string> Backgrounds() =>
        PlainBackgrounds.Concat(CardTables.LoungeButtons().Select(static entry => entry.Button!.Background.Name));

    public LOUNGE_ENTER_TYPE channelType;
    public Action<LOUNGE_ENTER_TYPE>? OnLoungeSelect;

    public Text? tf_name;
    public Text? tf_bcrname;
    public Text? tf_namesub;
    public readonly Dictionary<string, Node> backgrounds = new(StringComparer.Ordinal);
    public SkeletonGraphic? skeleton;
    public Button? button;

    private Action? _onClick;
    private Action<TrackEntry>? _onComplete;

    public LOUNGE_ENTER_TYPE GetChannelType() => channelType;

    /// <summary>Shows the entry's name and background (the slot entry also starts its animation) and keeps the callback.</summary>
    public void Init(LOUNGE_ENTER_TYPE type, Action<LOUNGE_ENTER_TYPE>? callback)
    {
        channelType = type;
        OnLoungeSelect = callback;
        foreach (var background in backgrounds.Values)
        {
            background.SetActive(false);
        }
        foreach (var text in (Text?[])[tf_name, tf_bcrname, tf_namesub])
        {
            text?.Node.SetActive(false);
        }
        if (type == LOUNGE_ENTER_TYPE.SLOTMACHINE)
        {
            Show(tf_name, LocalizingManager.GetStr(SlotKey));
            Show(SlotBackground);
            PlaySlotAnimation();
            return;
        }
        if (CardTables.LoungeEntry(type)?.Button is not { } button)
        {
            return;
        }
        if (button.Kind is { } kind)
        {
            Show(tf_bcrname, LocalizingManager.GetStr(button.Name));
            Show(tf_namesub, LocalizingManager.GetStr(kind));
        }
        else
        {
            Show(tf_name, LocalizingManager.GetStr(button.Name));
        }
        Show(button.Background.Name);
    }

    /// <summary>The press: the entry becomes the lounge choice, then the callback hears of it.</summary>
    public void OnClickChannel()
    {
        UIChannel.loungeSelect = channelType;
        OnLoungeSelect?.Invoke(channelType);
    }

    protected override void OnWake()
    {
        tf_name = Node.Find("tf_name")?.GetComponent<Text>();
        tf_bcrname = Node.Find("tf_bcrname")?.GetComponent<Text>();
        tf_namesub = Node.Find("tf_namesub")?.GetComponent<Text>();
        foreach (var name in Backgrounds())
        {
            if (Node.Find(name) is { } background)
            {
                backgrounds[name] = background;
            }
        }
        skeleton = Node.Find(SlotBackground)?.GetComponentInChildren<SkeletonGraphic>(true);
        button = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _onClick ??= OnClickChannel;
        button?.OnClick.AddListener(_onClick);
    }

    protected override void OnHide() => button?.OnClick.RemoveListener(_onClick!);

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnLoungeSelect = null;
        _onClick = null;
        _onComplete = null;
    }

    private void Show(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
            text.Node.SetActive(true);
        }
    }

    private void Show(string background)
    {
        if (backgrounds.TryGetValue(background, out var node))
        {
            node.SetActive(true);
        }
    }

    // "start" once, then "idle" looping; the completion handler lets itself go after the first "start".
    private void PlaySlotAnimation()
    {
        if (skeleton?.AnimationState is not { } state)
        {
            return;
        }
        _onComplete ??= OnSlotAnimationComplete;
        state.SetAnimation(0, SlotStart, false);
        state.Complete -= _onComplete;
        state.Complete += _onComplete;
    }

    private void OnSlotAnimationComplete(TrackEntry entry)
    {
        if (entry.Animation?.Name != SlotStart || skeleton?.AnimationState is not { } state)
        {
            return;
        }
        state.SetAnimation(0, SlotIdle, true);
        state.Complete -= _onComplete;
    }
}
