using System.Numerics;

namespace Cardlume.Holdem;

/// <summary>
/// One row of the starting-hand list: the grade's stars (the last a half where the grade is) and the hands of
/// that grade, one line of up to ten, two lines beyond; the player's own hand marked by a highlight behind it.
/// </summary>
public sealed class ItemHoldemPoket : Component
{
    public const int STAR_MAX = 5;
    public const int TEXT_MAX = 20;
    public const float LabelGap = 15f;
    public const float LineY = 11f;

    public readonly List<Image> lst_Star = new(STAR_MAX);
    public readonly List<Text> lst_text = new(TEXT_MAX);
    public Image? spr_textBG;
    public float star;
    public readonly List<string> lst_Pocket = new();
    public int textSelectIndex = -1;
    public bool reposition;

    private Vector2 _resizeVector;
    private bool _found;

    /// <summary>The row's grade and hands; a row without hands names the rest ("and the others").</summary>
    public void SetData(float grade, IReadOnlyList<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        Find();
        star = grade;
        lst_Pocket.Clear();
        lst_Pocket.AddRange(keys);
        Display();
    }

    /// <summary>Marks hand <paramref name="index"/> of the row; -1 marks none.</summary>
    public void SetSelect(int index)
    {
        Find();
        textSelectIndex = index;
        spr_textBG?.Node.SetActive(false);
        Reposition();
        PlaceHighlight();
    }

    /// <summary>The grade's fill of star <paramref name="i"/>: whole stars, then a half for a half grade.</summary>
    public float StarFill(int i) => i < lst_Star.Count ? lst_Star[i].FillAmount : 0f;

    protected override void OnWake()
    {
        Find();
        Display();
    }

    private void Find()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        for (int i = 1; i <= STAR_MAX && Node.Find("StarGroup/gridStar2/spr_star" + i)?.GetComponent<Image>() is { } image; i++)
        {
            image.FillAmount = 0f;
            lst_Star.Add(image);
        }
        for (int i = 1; i <= TEXT_MAX && Node.Find("Table/tf_card (" + i + ")")?.GetComponent<Text>() is { } label; i++)
        {
            label.Node.SetActive(false);
            lst_text.Add(label);
        }
        spr_textBG = Node.Find("spr_textBG")?.GetComponent<Image>();
    }

    private void Display()
    {
        spr_textBG?.Node.SetActive(false);
        if (lst_Star.Count == 0)
        {
            return;
        }
        float left = star;
        for (int i = 0; i < lst_Star.Count && left > 0f; i++)
        {
            lst_Star[i].FillAmount = left < 1f ? 0.5f : 1f;
            left -= 1f;
        }
        for (int i = 0; i < lst_text.Count; i++)
        {
            bool used = i < lst_Pocket.Count;
            lst_text[i].Node.SetActive(used);
            if (used)
            {
                lst_text[i].Content = lst_Pocket[i];
            }
        }
        if (lst_Pocket.Count == 0 && lst_text.Count > 0)
        {
            lst_text[0].Content = LocalizingManager.GetStr("holdem_pocket_etc");
            lst_text[0].Node.SetActive(true);
        }
        reposition = false;
        Reposition();
    }

    /// <summary>The hands side by side, each its own width and a gap apart: one line under eleven, two lines of ten beyond.</summary>
    private void Reposition()
    {
        if (reposition)
        {
            return;
        }
        reposition = true;
        bool twoLines = lst_Pocket.Count >= 11;
        float x = 0f;
        for (int i = 0; i < lst_text.Count; i++)
        {
            if (twoLines && i == 10)
            {
                x = 0f;
            }
            var node = lst_text[i].Node;
            float y = twoLines ? (i < 10 ? LineY : -LineY) : 0f;
            float width = Math.Max(lst_text[i].PreferredWidth, 1f);
            node.Rect.SizeDelta = new Vector2(width, node.Rect.SizeDelta.Y);
            node.LocalPosition = new Vector3(x + width / 2f, y, node.LocalPosition.Z);
            x += width + LabelGap;
        }
    }

    private void PlaceHighlight()
    {
        if (spr_textBG is not { } highlight)
        {
            return;
        }
        highlight.Node.SetActive(false);
        if (textSelectIndex < 0 || textSelectIndex >= lst_text.Count)
        {
            return;
        }
        var label = lst_text[textSelectIndex];
        string key = textSelectIndex < lst_Pocket.Count ? lst_Pocket[textSelectIndex] : "";
        float width = lst_Pocket.Count == 0 ? 90f : key.Length == 2 ? 30f : 40f;
        _resizeVector = new Vector2(width, highlight.Node.Rect.SizeDelta.Y);
        highlight.Node.Rect.SizeDelta = _resizeVector;
        highlight.Node.Position = label.Node.Position;
        highlight.Node.SetActive(true);
    }
}
