using System.Numerics;

namespace Cardlume.CardRooms;

// Drawing the row: names, tab sizes and sprites, the selected tab's colours, the arrow and the selected tab's effect.
public sealed partial class UILoungeButtonGroup
{
    public const float WideWidth = 150f;
    public const float CompactWidth = 80f;
    public const float ArrowWideX = -45f;
    public const float ArrowCompactX = -14f;

    /// <summary>Icon and name of a tab that is not selected.</summary>
    public static readonly Color PlainTint = new(201f / 255f, 208f / 255f, 1f);

    private const float TouchAreaRefresh = 1f;

    public void Display()
    {
        TranslateTexts();
        DisplayTab();
        DisplayButtonMode();
        DisplayFx();
    }

    /// <summary>The wide row's names in the language of the texts; the compact row shows none.</summary>
    public void TranslateTexts()
    {
        if (isSmallMode)
        {
            return;
        }
        for (int i = 0; i < list.Count && i < list_name.Count; i++)
        {
            if (list_name[i] is { } name)
            {
                name.Content = LocalizingManager.GetStr(TypeToGameName(list[i]));
            }
        }
    }

    /// <summary>Every tab of an entry shown, sized and coloured by its place and its selection; the others hidden.</summary>
    public void DisplayTab()
    {
        for (int i = 0; i < list_btn.Count; i++)
        {
            var tab = list_btn[i].Node;
            if (i >= list.Count)
            {
                tab.SetActive(false);
                continue;
            }
            tab.SetActive(true);
            var type = list[i];
            bool selected = type == tabType;
            if (list_bg[i] is { } bg)
            {
                _size = bg.Node.Rect.SizeDelta;
                _size.X = GetSpriteSize(i, list.Count, isSmallMode);
                bg.Node.Rect.SizeDelta = _size;
                bg.SpriteName = atlas + GetSpriteName(i, list.Count, selected);
                bg.Color = selected ? GetColor(type) : Color.White;
            }
            if (list_icon[i] is { } icon)
            {
                string sprite = GetIconSpriteName(type);
                icon.SpriteName = sprite.Length == 0 ? null : atlas + sprite;
                icon.SetNativeSize();
                icon.Color = selected ? Color.White : PlainTint;
                var position = icon.Node.LocalPosition;
                var xs = isSmallMode ? list_pos2 : list_pos1;
                icon.Node.LocalPosition = new Vector3(i < xs.Count ? xs[i] : 0, position.Y, position.Z);
            }
            if (list_name[i] is { } name)
            {
                name.Color = selected ? Color.White : PlainTint;
                name.Node.SetActive(!isSmallMode);
            }
            UpdateTouchArea(i);
        }
        if (btn_arrow?.Node.Find("spr") is { } arrow)
        {
            arrow.LocalPosition = new Vector3(isSmallMode ? ArrowCompactX : ArrowWideX, arrow.LocalPosition.Y, 0f);
        }
        if (grid is not null)
        {
            grid.CellWidth = isSmallMode ? CompactWidth : WideWidth;
            grid.Reposition();
        }
    }

    /// <summary>The arrow points back (turned half round) in the wide row and forward in the compact row.</summary>
    public void DisplayButtonMode()
    {
        if (spr_arrow is not null)
        {
            spr_arrow.Node.LocalRotation = isSmallMode ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }
    }

    /// <summary>Only the selected tab's effect of the current row, its "fx" child only after a tab switch.</summary>
    public void DisplayFx()
    {
        AllFxDisable();
        int index = list.IndexOf(tabType);
        if (index < 0)
        {
            return;
        }
        var fxs = isSmallMode ? list_fx_small : list_fx_big;
        if (index < fxs.Count && fxs[index] is { } fx)
        {
            fx.SetActive(true);
            fx.Find("fx")?.SetActive(useTabFx);
        }
    }

    public void AllFxDisable()
    {
        foreach (var fx in list_fx_big)
        {
            fx?.SetActive(false);
        }
        foreach (var fx in list_fx_small)
        {
            fx?.SetActive(false);
        }
    }

    /// <summary>A tab's background width: 150 wide or 80 compact, 2 less for a tab between the first and the last.</summary>
    public static float GetSpriteSize(int index, int count, bool small)
    {
        float width = small ? CompactWidth : WideWidth;
        return index > 0 && index < count - 1 ? width - 2f : width;
    }

    /// <summary>The background sprite: "tab1" for the first (or only) entry, "tab4" for the last, "tab2" between; "_on" when selected.</summary>
    public static string GetSpriteName(int index, int count, bool selected)
    {
        string place = index == 0 ? "tab1" : index == count - 1 ? "tab4" : "tab2";
        return place + (selected ? "_on" : "_off");
    }

    /// <summary>The game's icon sprite (without the atlas prefix): the slot machines', or the table's lounge entry's; empty for an entry without one.</summary>
    public static string GetIconSpriteName(LOUNGE_ENTER_TYPE type) =>
        type == LOUNGE_ENTER_TYPE.SLOTMACHINE ? SlotIcon : CardTables.LoungeEntry(type)?.Icon?.Name ?? "";

    /// <summary>The language key of the game's name: the slot machines', or the table's lounge entry's; empty for an entry without one.</summary>
    public static string TypeToGameName(LOUNGE_ENTER_TYPE type) =>
        type == LOUNGE_ENTER_TYPE.SLOTMACHINE ? SlotName : CardTables.LoungeEntry(type)?.TabName ?? "";

    /// <summary>The selected tab's background colour: the slot machines', or the table's lounge entry's; white for a game without one.</summary>
    public static Color GetColor(LOUNGE_ENTER_TYPE type) =>
        (type == LOUNGE_ENTER_TYPE.SLOTMACHINE ? SlotColor : CardTables.LoungeEntry(type)?.TabColor) is { } html && Color.TryParseHex(html, out var color)
            ? color
            : Color.White;

    // The tab's touch area follows its background, at once and again a second later (after the grid has settled).
    private void UpdateTouchArea(int index)
    {
        ResizeTouchArea(index);
        var tab = list_btn[index];
        tab.StartRoutine(CommonCallback.SetTimeout(() => ResizeTouchArea(index), TouchAreaRefresh));
    }

    private void ResizeTouchArea(int index)
    {
        if (index < list_btn.Count && list_btn[index].Node.IsLive() && list_bg[index] is { } bg)
        {
            list_btn[index].Node.Rect.SizeDelta = bg.Node.Rect.SizeDelta;
        }
    }
}
