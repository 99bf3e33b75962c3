using Cardlume.Core;
using Cardlume.Dating;

namespace Cardlume.DevScenes;

/// <summary>
/// The costume preview: a list of every costume of the costume table ("character,costume"); choosing one hides the
/// overview and shows that costume's skeleton, and "btnAllShow" brings the overview back.
/// </summary>
public sealed class TestGirlSkeleton : Component
{
    public const string SceneName = nameof(TestGirlSkeleton);

    public Button? _buttonAll;
    public Dropdown? _popupList;
    public Node? _scrollView;
    public SkeletonCharacter? _skeletonCharacter;

    private Action? _onShowAll;
    private Action<int>? _onPopupList;

    /// <summary>The list's item of a costume row: its character, "," and its id.</summary>
    public static string ItemOf(TableRowCostumeItem row) => row.GIRLCHAR + "," + row.ID;

    public void OnClickShowAll()
    {
        _scrollView?.SetActive(true);
        _skeletonCharacter?.Node.SetActive(false);
    }

    /// <summary>
    /// The chosen item loads its costume. An item that is itself a costume id with a skeleton loads that one instead
    /// (a second load with the whole item would otherwise drop the costume just chosen).
    /// </summary>
    public void OnClickPopupList()
    {
        _scrollView?.SetActive(false);
        if (_skeletonCharacter is not { } figure || _popupList is not { } list || list.Value < 0 || list.Value >= list.Options.Count)
        {
            return;
        }
        figure.Node.SetActive(true);
        string item = list.Options[list.Value].Text;
        var parts = item.Split(',');
        figure.Init(parts[0], parts.Length > 1 ? parts[1] : "");
        if (GirlCharManager.GetInstance().GetSkeletonFildName(item).Length > 0)
        {
            figure.Init("", item);
        }
    }

    protected override void OnWake()
    {
        _buttonAll = Node.Find("btnAllShow")?.GetComponent<Button>();
        _popupList = Node.Find("Control - Simple Popup List")?.GetComponent<Dropdown>();
        _scrollView = Node.Find("Scroll View");
        _skeletonCharacter = Node.Find("SkeletonCharacter")?.GetComponent<SkeletonCharacter>();
        _onShowAll = OnClickShowAll;
        _onPopupList = _ => OnClickPopupList();
        if (_buttonAll is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(_onShowAll);
        }
        if (_popupList is { } list)
        {
            list.OnValueChanged.RemoveAllListeners();
            list.OnValueChanged.AddListener(_onPopupList);
            list.ClearOptions();
            list.AddOptions(TableManager.GetInstance().TABLE_COSTUME_ITEM.Select(ItemOf));
            list.RefreshShownValue();
        }
    }
}
