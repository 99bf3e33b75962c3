using System.Globalization;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The shoe: its gauge of cards left, the cut card's marker on the gauge, the count and deck labels, and its
/// animation for each card drawn and for the shuffle. It only shows the server's numbers.
/// </summary>
public sealed class BJ_Shoe : Component
{
    public const string DecksKey = "blackjack_decks";

    public static readonly Color COLOR_BLUE = Color.FromRgba32(47, 152, 210);
    public static readonly Color COLOR_PINK = Color.FromRgba32(231, 52, 168);

    /// <summary>How far the cut card's marker travels along the gauge.</summary>
    public const float MarkerTrack = 65f;

    public const float ShuffleSeconds = 5f;

    public Slider? slider_gauge;
    public Image? fill;
    public Text? tf_cardCount;
    public Node? image_cutcard;
    public SkeletonGraphic? skeleton;
    public Text? tf_deck;

    private Action<CardType>? _onChangeShoe;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _endShuffle;
    private int _shownCount = -1;
    private int _shownSize = -1;
    private bool _shownPrivate;

    /// <summary>Draws the gauge, the marker and the labels from the table data.</summary>
    public void Display()
    {
        var data = BJ_GameData.GetInstance();
        int count = data.count_shoe;
        int size = data.max_shoe;
        if (image_cutcard is not null)
        {
            if (data.data_gameInfo is { } game)
            {
                float r = size > 0 ? Math.Clamp(game.cutCardLoc / (float)size, 0f, 1f) : 0f;
                image_cutcard.LocalPosition = new Vector3(MarkerTrack * r, 0f, 0f);
                image_cutcard.SetActive(game.cutCardLoc > 0);
            }
            else
            {
                image_cutcard.SetActive(false);
            }
        }
        if (size < 1)
        {
            return;
        }
        bool isPrivate = data.isPrivateTable;
        if (count != _shownCount || size != _shownSize || isPrivate != _shownPrivate)
        {
            _shownCount = count;
            _shownSize = size;
            _shownPrivate = isPrivate;
            if (tf_cardCount is not null)
            {
                tf_cardCount.Content = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color><color={2}>/{3}</color>",
                    isPrivate ? "#70C9e3" : "#DD5CB0", count, isPrivate ? "#7F979E" : "#A25490", size);
            }
            if (tf_deck is not null)
            {
                tf_deck.Content = "<color=" + (isPrivate ? "#56B1CB" : "#DD5CB0") + ">"
                    + LocalizingManager.GetStr(DecksKey, (size / 52).ToString(CultureInfo.InvariantCulture)) + "</color>";
            }
        }
        if (slider_gauge is not null)
        {
            slider_gauge.Node.SetActive(true);
            slider_gauge.SetValueWithoutNotify(count / (float)size);
        }
        if (fill is not null)
        {
            fill.Color = isPrivate ? COLOR_BLUE : COLOR_PINK;
        }
    }

    /// <summary>A card left the shoe (or its count was reset): the labels, and the pull of a card or of the cut card.</summary>
    public void OnChangeShoe(CardType type)
    {
        Display();
        SkeletonPlay.Play(skeleton, type == CardType.Cut ? "gold_pull" : "normal_pull", false, 1f);
    }

    /// <summary>The shuffle: the gauge goes while the shoe is refilled, then comes back with a shake.</summary>
    public void StartShuffle(float time)
    {
        SkeletonPlay.Play(skeleton, "empty", false, 1f);
        slider_gauge?.Node.SetActive(false);
        _endShuffle ??= () =>
        {
            slider_gauge?.Node.SetActive(true);
            SkeletonPlay.Play(skeleton, "normal_shake", false, 1f);
            SoundManager.GetInstance().PlaySFX("BACCART_CARD_SHUFFLE");
        };
        StartRoutine(CommonCallback.SetTimeout(_endShuffle, time));
    }

    protected override void OnWake()
    {
        slider_gauge = Node.Find("slider_gauge")?.GetComponent<Slider>();
        fill = Node.Find("slider_gauge/Fill Area/Fill")?.GetComponent<Image>();
        tf_cardCount = Node.Find("slider_gauge/tf_cardCount")?.GetComponent<Text>();
        image_cutcard = Node.Find("slider_gauge/cutcard_parent/Image_cutcard");
        skeleton = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
        tf_deck = Node.Find("tf_deck")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onChangeShoe ??= OnChangeShoe;
        _onGameStatus ??= status =>
        {
            if (status.statusType == BJStatusType.Shuffle)
            {
                StartShuffle(ShuffleSeconds);
            }
        };
        var data = BJ_GameData.GetInstance();
        data.OnChangeShoe += _onChangeShoe;
        data.OnGameStatus += _onGameStatus;
        Display();
    }

    protected override void OnHide()
    {
        var data = BJ_GameData.GetInstance();
        data.OnChangeShoe -= _onChangeShoe;
        data.OnGameStatus -= _onGameStatus;
    }
}
