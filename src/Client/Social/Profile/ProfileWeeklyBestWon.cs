using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The week's best hands of a table game: a row per entry (amount, cards and, at Baccarat, the win type in its
/// colour) with its replay button; rows past the entries are hidden.
/// </summary>
public abstract class ProfileWeeklyBestWon : UIProfileBase
{
    public List<Node> list_row = [];
    public List<string> list_gameuid = [];

    private readonly List<Action> _replays = [];
    private readonly List<Button?> _buttons = [];

    /// <summary>The game whose rounds are replayed: the table's whose records have the tab's key.</summary>
    protected int GameType => (int)(CardTables.OfProfileKey(key)?.Game ?? Quenzor.Protocol.GameType.GameTypes);

    /// <summary>Whether a row's bet column shows the hand's win type (the Baccarat tab's rows do).</summary>
    protected virtual bool ShowsWinType => false;

    /// <summary>The text and colour of a Baccarat win type.</summary>
    public static (string Text, Color Color) WinType(string? type) => type switch
    {
        "PW" => ("PLAYER", ArtColors.Hex(0x73ACF4)),
        "BW" => ("BANKER", ArtColors.Hex(0xCF566D)),
        "TIE" => ("TIE", ArtColors.Hex(0x8ACF85)),
        "PP" => ("P.PAIR", ArtColors.Hex(0x73ACF4)),
        "BP" => ("B.PAIR", ArtColors.Hex(0xCF566D)),
        _ => (type ?? "", Color.White),
    };

    /// <summary>The card codes of a "HANDS" text, the first "Cut" entry left out; a text that names no card is the back (700).</summary>
    public static List<int> Cards(string? hands)
    {
        var cards = new List<int>();
        if (string.IsNullOrEmpty(hands))
        {
            return cards;
        }
        var entries = new List<string>(hands.Split(','));
        int cut = entries.IndexOf("Cut");
        if (cut >= 0)
        {
            entries.RemoveAt(cut);
        }
        foreach (var entry in entries)
        {
            if (Enum.TryParse<Quenzor.Protocol.CardType>(entry, out var code) && (Enum.IsDefined(code) || int.TryParse(entry, out _)))
            {
                cards.Add((int)code);
            }
            else
            {
                cards.Add((int)Quenzor.Protocol.CardType.Back);
            }
        }
        return cards;
    }

    public override void Display(P_PlayerInfo info)
    {
        UnbindAll();
        var history = info.topWeekHistory;
        if (history is null)
        {
            foreach (var row in list_row)
            {
                row.SetActive(false);
            }
            return;
        }
        list_gameuid.Clear();
        for (int i = 0; i < list_row.Count; i++)
        {
            var row = list_row[i];
            if (i >= history.Count)
            {
                row.SetActive(false);
                continue;
            }
            var entry = history[i];
            long.TryParse(entry.GetValueOrDefault("REWARD"), out long reward);
            list_gameuid.Add(entry.GetValueOrDefault("GAMEUID") ?? "");
            row.SetActive(true);
            Set(row.Find("tf_num")?.GetComponent<Text>(), StringUtil.ParseMoney(reward));
            if (ShowsWinType && row.Find("tf_bet")?.GetComponent<Text>() is { } bet)
            {
                var (text, color) = WinType(entry.GetValueOrDefault("WINTYPE"));
                bet.Content = text;
                bet.Color = color;
            }
            var cards = Cards(entry.GetValueOrDefault("HANDS"));
            if (row.Find("cards") is { } images)
            {
                for (int c = 0; c < images.ChildCount; c++)
                {
                    var image = images.GetChild(c);
                    image.SetActive(c < cards.Count);
                    if (c < cards.Count && image.GetComponent<Image>() is { } face)
                    {
                        face.SpriteName = ArtNames.Card(cards[c]);
                    }
                }
            }
        }
        for (int i = 0; i < list_row.Count; i++)
        {
            int index = i;
            Action replay = () => OnClickReplay(index);
            var button = list_row[i].Find("replay")?.GetComponent<Button>();
            button?.OnClick.AddListener(replay);
            _replays.Add(replay);
            _buttons.Add(button);
        }
    }

    public void OnClickReplay(int index)
    {
        if (index < 0 || index >= list_gameuid.Count)
        {
            return;
        }
        ProfileReplay.Table(GameType, list_gameuid[index]);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        foreach (var side in new[] { "contents/L", "contents/R" })
        {
            if (Node.Find(side) is { } parent)
            {
                for (int i = 0; i < parent.ChildCount; i++)
                {
                    list_row.Add(parent.GetChild(i));
                }
            }
        }
    }

    private void UnbindAll()
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            _buttons[i]?.OnClick.RemoveListener(_replays[i]);
        }
        _buttons.Clear();
        _replays.Clear();
    }
}
