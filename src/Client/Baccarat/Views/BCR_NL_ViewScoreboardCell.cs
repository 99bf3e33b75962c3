namespace Cardlume.Baccarat;

/// <summary>One cell of a table scoreboard road: a disc in the winner's colour (orange "S" for a Super Six win), with its total, letter and pair marks when the template has them.</summary>
public class BCR_NL_ViewScoreboardCell : Component
{
    public static readonly Color COLOR_PLAYER = BaccaratArt.PlayerColor;
    public static readonly Color COLOR_TIE = BaccaratArt.TieColor;
    public static readonly Color COLOR_BANKER = BaccaratArt.BankerColor;
    public static readonly Color COLOR_SUPER6 = BaccaratArt.Super6Color;

    public Image? spr;
    public Node? spr_bp;
    public Node? spr_pp;
    public Text? tf_number;
    public Text? tf_type;

    /// <summary>Whether a Super Six win has a look of its own (the table's roads; not the table list's).</summary>
    protected virtual bool ShowsSuper6 => true;

    protected override void OnWake() => FindParts();

    public void SetData(BCR_NL_ScoreboardCellData cell)
    {
        FindParts();
        bool super6 = ShowsSuper6 && cell.IsSuper6();
        var colour = super6 ? COLOR_SUPER6 : ColourOf(cell.type);
        if (spr is not null)
        {
            spr.Color = colour;
        }
        if (tf_number is not null)
        {
            tf_number.Content = BaccaratText.Digit(cell.number);
            tf_number.Color = colour;
        }
        if (tf_type is not null)
        {
            tf_type.Content = super6 ? "S" : LetterOf(cell.type);
        }
        spr_bp?.SetActive(cell.bpair);
        spr_pp?.SetActive(cell.ppair);
    }

    public static Color ColourOf(int type) => type switch
    {
        BCR_NL_ScoreboardCellData.TYPE_PLAYER => COLOR_PLAYER,
        BCR_NL_ScoreboardCellData.TYPE_TIE => COLOR_TIE,
        BCR_NL_ScoreboardCellData.TYPE_BANKER => COLOR_BANKER,
        _ => Color.White,
    };

    public static string LetterOf(int type) => type switch
    {
        BCR_NL_ScoreboardCellData.TYPE_PLAYER => "P",
        BCR_NL_ScoreboardCellData.TYPE_TIE => "T",
        BCR_NL_ScoreboardCellData.TYPE_BANKER => "B",
        _ => "",
    };

    private void FindParts()
    {
        spr ??= Node.Find("spr")?.GetComponent<Image>();
        spr_bp ??= Node.Find("spr_bp");
        spr_pp ??= Node.Find("spr_pp");
        tf_number ??= Node.Find("tf_number")?.GetComponent<Text>();
        tf_type ??= Node.Find("tf_type")?.GetComponent<Text>();
    }
}
