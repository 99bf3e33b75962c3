/*
 * Shows one avatar cell and keeps its looks in step with the player's data. Init supplies the row
 * and loads the picture, setting IsSelect redraws the marks, and the shared UIAvatarList.OnDone
 * event starts the effects on the cell whose id matches. Child nodes are looked up on first need,
 * so these calls do not depend on OnWake having run.
 */
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// One avatar of the list: its picture, the selected and unselected looks, the in-use mark for the avatar in use
/// and the lock for one not owned, and the effect layers that play for a second when the server accepts it.
/// </summary>
public sealed class ItemAvatar : Component
{
    public Node? go_on;
    public Node? go_off;
    public Node? go_checked;
    public Node? go_lock;
    public Node? fx_back;
    public Node? fx_front;
    public RawImage? img;
    public TableRowAvatar? tableData;

    private bool isSelect;
    private bool _found;
    private Action<string>? _onDone;
    private Action? _fxOff;

    /// <summary>
    /// Every assignment redraws, even one that leaves the value as it was.
    /// </summary>
    public bool IsSelect
    {
        get => isSelect;
        set
        {
            isSelect = value;
            Redraw();
        }
    }

    public void Init(TableRowAvatar row)
    {
        tableData = row;
        LoadPicture();
    }

    public void Redraw()
    {
        Find();
        var hub = WebServerData.GetInstance();
        var id = tableData?.ID ?? "";
        // An id found in avatarData counts as owned; only then can the in-use mark show, so a
        // locked avatar never carries it.
        if (hub.avatarData.ContainsKey(id))
        {
            go_lock?.SetActive(false);
            go_checked?.SetActive(id == hub.settingData.avatar);
        }
        else
        {
            go_lock?.SetActive(true);
            go_checked?.SetActive(false);
        }
        go_on?.SetActive(isSelect);
        go_off?.SetActive(!isSelect);
        // Part of every redraw, so a call made just to refresh the looks is heard too.
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        Find();
        fx_back?.SetActive(false);
        fx_front?.SetActive(false);
    }

    protected override void OnShow()
    {
        LoadPicture();
        _onDone ??= OnDone;
        // The event is static and would keep a hidden cell subscribed, so OnHide must take off the
        // same handler.
        UIAvatarList.OnDone += _onDone;
    }

    protected override void OnHide() => UIAvatarList.OnDone -= _onDone;

    private void OnDone(string id)
    {
        if (tableData?.ID != id)
        {
            return;
        }
        fx_back?.SetActive(true);
        fx_front?.SetActive(true);
        _fxOff ??= () =>
        {
            fx_back?.SetActive(false);
            fx_front?.SetActive(false);
        };
        StartRoutine(CommonCallback.SetTimeout(_fxOff, 1f));
    }

    private void LoadPicture()
    {
        // A row given while the cell is hidden is only stored; OnShow calls this again and loads
        // the picture then.
        if (!Node.ActiveInHierarchy || tableData is null)
        {
            return;
        }
        Find();
        if (img is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img, ViewAvatarCircle.GetFile(tableData.ID), null));
        }
    }

    private void Find()
    {
        if (_found)
        {
            return;
        }
        // Set before the lookups, which run only once: a child missing now stays null, hence the
        // null checks at each use.
        _found = true;
        go_on = Node.Find("on");
        go_off = Node.Find("off");
        go_checked = Node.Find("go_checked");
        go_lock = Node.Find("go_lock");
        fx_back = Node.Find("fx_back");
        fx_front = Node.Find("fx_front");
        img = Node.Find("img")?.GetComponent<RawImage>();
    }
}
