using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// One row of a tumbling theme's round-win box: the paying symbol's picture (child "ImgSymbol", a sprite per symbol
/// id), the count of symbols ("text_Multi", as "8x") and the amount ("text_WinNum"). A symbol without a picture
/// shows none rather than the picture of the row's last use.
/// </summary>
public class TumblingRoundWinItem : Component
{
    /// <summary>The sprite names by symbol id.</summary>
    public List<string> list_image_symbol = new();

    public Image? image_symbol;
    public Text? text_multi;
    public Text? text_winnum;

    protected override void OnWake()
    {
        image_symbol = Node.Find("ImgSymbol")?.GetComponent<Image>();
        text_multi = Node.Find("text_Multi")?.GetComponent<Text>();
        text_winnum = Node.Find("text_WinNum")?.GetComponent<Text>();
    }

    /// <summary>The row of one win: the symbol's picture, its count and its amount.</summary>
    public virtual void Init(int symbolId, int count, long winCoin)
    {
        bool pictured = symbolId >= 0 && symbolId < list_image_symbol.Count;
        if (image_symbol is not null)
        {
            image_symbol.SpriteName = pictured ? list_image_symbol[symbolId] : null;
            image_symbol.Enabled = pictured;
        }
        if (text_multi is not null)
        {
            text_multi.Content = count.ToString(CultureInfo.InvariantCulture) + "x";
        }
        if (text_winnum is not null)
        {
            text_winnum.Content = SlotStringUtil.GetLastSize(winCoin, 15f, false, "");
        }
    }
}
