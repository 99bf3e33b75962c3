namespace Cardlume.Baccarat;

/// <summary>
/// The prediction beside the board: for each derived road, the mark a banker win would add (under "banker") and
/// the opposite for a player win (under "player"); a road that would get no entry hides both marks.
/// </summary>
public sealed class BCR_NL_ViewScoreboardPreview : Component
{
    public Color player = BaccaratArt.PlayerColor;
    public Color tie = BaccaratArt.TieColor;
    public Color banker = BaccaratArt.BankerColor;

    private readonly Image?[] _player = new Image?[3];
    private readonly Image?[] _banker = new Image?[3];
    private static readonly string[] s_names = ["spr_1", "spr_2", "spr_3"];

    private Action? _onChange;
    private BCR_NL_GameData? _game;

    protected override void OnWake()
    {
        for (int i = 0; i < 3; i++)
        {
            _player[i] = Node.Find("player/" + s_names[i])?.GetComponent<Image>();
            _banker[i] = Node.Find("banker/" + s_names[i])?.GetComponent<Image>();
        }
    }

    protected override void OnShow()
    {
        _onChange ??= Display;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeScoreBoard += _onChange;
        Display();
    }

    protected override void OnHide()
    {
        if (_game is not null)
        {
            _game.OnChangeScoreBoard -= _onChange;
            _game = null;
        }
    }

    public void Display()
    {
        var game = BCR_NL_GameData.GetInstance();
        for (int i = 0; i < 3; i++)
        {
            int value = game.GetScoreboard(i + 2).GetNextIsRed();
            Mark(_banker[i], value);
            Mark(_player[i], value switch { 3 => 1, 1 => 3, _ => 0 });
        }
    }

    private void Mark(Image? image, int value)
    {
        if (image is null)
        {
            return;
        }
        image.Node.SetActive(value != 0);
        if (value != 0)
        {
            image.Color = value == 3 ? banker : player;
        }
    }
}
