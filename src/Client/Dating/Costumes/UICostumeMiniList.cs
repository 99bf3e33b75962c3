using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The costume strip: a small pop-up column of one character's costume thumbnails, one per costume row (season
/// rows included). One strip serves the whole session and moves to wherever it is opened. A press on a costume the
/// player may wear raises <see cref="OnSelect"/>; on another costume it opens the product that sells a season
/// costume, or shows a toast, and raises <see cref="OnFail"/>. Thumbnails exist only while the strip is open.
/// </summary>
public sealed class UICostumeMiniList : Component
{
    public const string TEMPLATE = "02_template/Dating/uiCuotumMiniList";
    public const string FailMessage = "pop_costume_msg";

    private static readonly SessionValue<UICostumeMiniList?> s_instance = new();

    public Node? grid;
    public string id_girl = "";
    public bool isOpend;
    public bool isAutoClose = true;
    public readonly List<SlotCostumeMini> list_slot = [];

    private Action<SlotCostumeMini>? _onSlot;

    public event Action<string>? OnSelect;
    public event Action<string>? OnFail;
    public event Action? OnClose;

    /// <summary>The one strip of the session, while it lives.</summary>
    public static UICostumeMiniList? instance => s_instance.Value is { } strip && strip.IsLive() ? strip : null;

    public bool IsAutoClose
    {
        set => isAutoClose = value;
    }

    /// <summary>The shared strip moved under the parent at its origin, made on first use; the caller places it.</summary>
    public static UICostumeMiniList? Create(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (instance is { } strip)
        {
            strip.Node.SetParent(parent, false);
            strip.Node.LocalPosition = Vector3.Zero;
            strip.Node.LocalScale = Vector3.One;
            strip.Node.LocalRotation = Quaternion.Identity;
            return strip;
        }
        s_instance.Value = Resources.InstantiateTemplate(TEMPLATE, parent)?.GetComponent<UICostumeMiniList>();
        return s_instance.Value;
    }

    /// <summary>Opens the strip for a character, highlighting the given costume or, without one, the worn one.</summary>
    public void Open(string girl, string? costume)
    {
        if (isOpend && id_girl == girl)
        {
            return;
        }
        if (isOpend)
        {
            Close();
        }
        id_girl = girl;
        isOpend = true;
        Node.SetActive(true);
        _onSlot ??= OnClickSlot;
        if (grid is not null)
        {
            var rows = CostumeItemManager.GetInstance().GetRowDatas(girl);
            for (int i = 0; i < rows.Count; i++)
            {
                if (SlotCostumeMini.Create(grid)?.GetComponent<SlotCostumeMini>() is not { } slot)
                {
                    continue;
                }
                slot.Init(i, girl, rows[i].ID);
                slot.OnPress += _onSlot;
                list_slot.Add(slot);
            }
        }
        var chosen = string.IsNullOrEmpty(costume) ? GirlCharManager.GetInstance().GetCostume(girl) : costume;
        foreach (var slot in list_slot)
        {
            slot.Select(slot.id_costume == chosen);
        }
    }

    public void Close()
    {
        foreach (var slot in list_slot)
        {
            if (_onSlot is not null)
            {
                slot.OnPress -= _onSlot;
            }
            slot.Node.SetActive(false);
            EngineObject.Destroy(slot.Node);
        }
        list_slot.Clear();
        id_girl = "";
        isOpend = false;
        Node.SetActive(false);
        OnClose?.Invoke();
    }

    /// <summary>Lets a drag that starts on a thumbnail scroll the scroll view holding the strip.</summary>
    public void AddDragComponent()
    {
        foreach (var slot in list_slot)
        {
            slot.Node.GetOrAddComponent<UIDragScrollView>();
        }
    }

    /// <summary>The column's height: one thumbnail cell per costume.</summary>
    public float GetHeight() => MathF.Abs(CellHeight) * list_slot.Count;

    public float CellHeight => grid?.GetComponent<VerticalLayoutGroup>() is { } column && list_slot.Count > 0
        ? list_slot[0].Node.Rect.Size.Y + column.Spacing : 0f;

    public void OnClickSlot(SlotCostumeMini slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var costume = slot.id_costume;
        if (slot.isEnable)
        {
            OnSelect?.Invoke(costume);
        }
        else if (CostumeItemManager.GetInstance().GetRowData(costume)?.SPECIAL == "Y")
        {
            if (UIDatingSpecialInventory.GetProduct(costume) is { } product)
            {
                ProductPopupManager.ShowProductInfo(product.Key, product.Value, false);
            }
            OnFail?.Invoke(costume);
        }
        else
        {
            PopToast.Create(LocalizingManager.GetStr(FailMessage));
            OnFail?.Invoke(costume);
        }
        if (isAutoClose && isOpend)
        {
            Close();
            return;
        }
        foreach (var other in list_slot)
        {
            other.Select(other == slot);
        }
    }

    protected override void OnWake() => grid = Node.Find("grid");
}
