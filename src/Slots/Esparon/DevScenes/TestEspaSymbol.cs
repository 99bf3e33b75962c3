using System.Globalization;

namespace Cardlume.Slots.Esparon;

/// <summary>Developer scene: a size-variant symbol showing one of its six pictures (one per column length).</summary>
public sealed class TestEspaSymbol : Component
{
    public int symbol_id;
    public readonly List<Image> list_symbol_image = new();
    public int index_image;

    protected override void OnWake()
    {
        InitSymbolId();
        list_symbol_image.Clear();
        Node.Find("Image")?.GetComponentsInChildren(true, list_symbol_image);
    }

    /// <summary>The number between the last "_" and the last "(" of the name; 0 when it does not parse, unchanged without either.</summary>
    public void InitSymbolId()
    {
        var name = Node.Name;
        int open = name.LastIndexOf('(');
        int underscore = name.LastIndexOf('_');
        if (open < 0 || underscore < 0 || underscore > open)
        {
            return;
        }
        symbol_id = int.TryParse(name.AsSpan(underscore + 1, open - underscore - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
    }

    public void HideSymbolImage()
    {
        foreach (var image in list_symbol_image)
        {
            image.Node.SetActive(false);
        }
    }

    public void SetImageSize(int count)
    {
        HideSymbolImage();
        index_image = count - 2;
        if (index_image >= 0 && index_image < list_symbol_image.Count)
        {
            list_symbol_image[index_image].Node.SetActive(true);
        }
    }

    public float GetHeight() => index_image >= 0 && index_image < list_symbol_image.Count ? list_symbol_image[index_image].Node.Rect.Height : 0f;
}
