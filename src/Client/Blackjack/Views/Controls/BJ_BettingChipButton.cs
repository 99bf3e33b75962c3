using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>One chip of the chip row: its value from the channel's chip list ("MAX" for the all-in chip), an affordable and an unaffordable face.</summary>
public sealed class BJ_BettingChipButton : Component
{
    public const string std_MAX = BJ_GameData.MAX;

    /// <summary>The language file's line of the all-in chip's word.</summary>
    public const string MaxKey = "slotmachine_max_bet";

    public Action? OnClickButton;
    public Button? button;
    public Node? on;
    public Text? tf_on;
    public Node? off;
    public Text? tf_off;
    public int index;
    public long value;
    public bool isMax;

    private Action? _onPress;
    private Action? _onRoomEnter;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action? _subscribe;
    private bool _subscribed;

    /// <summary>Takes its entry of the chip list and shows the face the player's money allows.</summary>
    public void InitData()
    {
        var list = BJ_GameData.GetInstance().list_bet_str;
        if (index >= 0 && index < list.Count)
        {
            var entry = list[index];
            isMax = entry == std_MAX;
            value = isMax ? 1 : long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;
            string label = isMax ? LocalizingManager.GetStr(MaxKey) : StringUtil.ParseMoney(value);
            if (tf_on is not null)
            {
                tf_on.Content = label;
            }
            if (tf_off is not null)
            {
                tf_off.Content = label;
            }
            ShowChip(button?.GetComponent<Image>());
            ShowChip(off?.Find("Image_Chip")?.GetComponent<Image>());
        }
        DisplayFace();
    }

    // The chip's picture is the chip of its place in the row (the last past the values is the all-in chip).
    private void ShowChip(Image? image)
    {
        if (image is not null)
        {
            image.SpriteName = BJ_AtlasManager.GetInstance().GetSpriteName(BJ_AtlasType.CHIP,
                BJ_AtlasManager.ChipSpritePrefix + (index + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void DisplayFace()
    {
        bool affordable = BJ_Me.Money >= value;
        on?.SetActive(affordable);
        off?.SetActive(!affordable);
    }

    public void Press() => OnClickButton?.Invoke();

    protected override void OnWake()
    {
        on = Node.Find("on");
        off = Node.Find("off");
        button = Node.Find("on/Image_Chip")?.GetComponent<Button>();
        tf_on = Node.Find("on/Text_Chip")?.GetComponent<Text>();
        tf_off = Node.Find("off/Text_Chip")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _subscribe ??= () =>
        {
            InitData();
            if (_subscribed)
            {
                return;
            }
            _subscribed = true;
            _onPress ??= Press;
            _onRoomEnter ??= InitData;
            _onSeat ??= (_, record) =>
            {
                if (BJ_Me.Is(record.pid))
                {
                    DisplayFace();
                }
            };
            BJ_GameData.GetInstance().OnRoomEnter += _onRoomEnter;
            BJ_PlayerSeatManager.GetInstance().OnUpdate += _onSeat;
            button?.OnClick.AddListener(_onPress);
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_subscribe));
    }

    protected override void OnHide()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        BJ_GameData.GetInstance().OnRoomEnter -= _onRoomEnter;
        BJ_PlayerSeatManager.GetInstance().OnUpdate -= _onSeat;
        button?.OnClick.RemoveListener(_onPress!);
    }
}
