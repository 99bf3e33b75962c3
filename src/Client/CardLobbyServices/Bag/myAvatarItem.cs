using Cardlume.CardRooms;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One owned avatar of the bag's avatar page: its picture, its name from the avatar table, its own remaining time
/// (counted down each second; "exit" once it ran out, nothing for an avatar kept for good) and the button that
/// puts it on. The avatar in use shows the selected mark instead of the button.
/// </summary>
public sealed class myAvatarItem : Component
{
    public Text? lbName;
    public Text? lbRemainTime;
    public Button? btnApply;
    public Node? objSelected;
    public RawImage? imgAvatar;
    public Node? objTime;
    public Node? fx_Avatar_activation_01;
    public string _avatarkey = "";
    public P_Avatar? _data;
    public bool _isSelected;
    public Routine? onTime;

    private Action? _apply;
    private bool _listening;

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            objSelected?.SetActive(value);
            btnApply?.Node.SetActive(!value);
        }
    }

    /// <summary>The table name of an avatar id: the row "AVT" followed by the id from its fourth character on, else the id.</summary>
    public static string AvatarName(string key) =>
        key.Length >= 3 && AvatarData.GetTableRow("AVT" + key[3..]) is { } row ? row.NAME : key;

    /// <summary>The remaining-time text: "exit" once run out, else the two largest time units.</summary>
    public static string RemainText(TimeSpan remaining) =>
        remaining <= TimeSpan.Zero ? LocalizingManager.GetStr("exit") : StringUtil.GetTimeShortString(remaining.Ticks);

    public void Init(string key, P_Avatar? data)
    {
        if (string.IsNullOrEmpty(key) || data is null)
        {
            _avatarkey = "";
            _data = null;
            if (lbName is not null)
            {
                lbName.Content = "";
            }
            if (lbRemainTime is not null)
            {
                lbRemainTime.Content = "";
            }
            if (imgAvatar is not null)
            {
                imgAvatar.Enabled = false;
            }
            isSelected = false;
            return;
        }
        _avatarkey = key;
        _data = data;
        Display();
        fx_Avatar_activation_01?.SetActive(false);
    }

    public void Display()
    {
        if (imgAvatar is not null)
        {
            imgAvatar.Enabled = true;
            StartRoutine(BundleManager.ProcessDisplayTexture(imgAvatar, ViewAvatar.GetFile(_avatarkey), null));
        }
        if (lbName is not null)
        {
            lbName.Content = AvatarName(_avatarkey);
        }
        var avatars = WebServerData.GetInstance().avatarData;
        // An avatar kept for good has no time to show.
        objTime?.SetActive(!avatars.IsPermanent(_avatarkey));
        isSelected = _avatarkey == WebServerData.GetInstance().settingData.avatar;
        if (onTime is not null)
        {
            StopRoutine(onTime);
        }
        onTime = StartRoutine(CountDown());
    }

    /// <summary>Restarts the activation effect of the avatar in use.</summary>
    public void PlayEffect()
    {
        if (_avatarkey.Length == 0 || _avatarkey != WebServerData.GetInstance().settingData.avatar || fx_Avatar_activation_01 is null)
        {
            return;
        }
        fx_Avatar_activation_01.SetActive(false);
        fx_Avatar_activation_01.SetActive(true);
    }

    public void onClickApply()
    {
        if (_avatarkey.Length == 0 || WebServerManager.GetInstance()?.SendChangeSettingAvatar(_avatarkey) is not { } request)
        {
            return;
        }
        var complete = request.OnComplete;
        request.OnComplete = reply =>
        {
            complete?.Invoke(reply);
            var current = WebServerData.GetInstance().settingData.avatar;
            if (current is { Length: >= 3 } && AvatarData.GetTableRow("AVT" + current[3..]) is { } row)
            {
                ShopToast.Show(StringUtilKR.ReplaceJosa(LocalizingManager.GetStr("change_avatar_msg", row.NAME)));
            }
        };
    }

    protected override void OnWake()
    {
        lbName = Node.Find("name")?.GetComponent<Text>();
        lbRemainTime = Node.Find("time/val")?.GetComponent<Text>();
        btnApply = Node.Find("btnApply")?.GetComponent<Button>();
        objSelected = Node.Find("selected");
        // The picture stands in the row's frame.
        imgAvatar = Node.Find("frame/avatar")?.GetComponent<RawImage>();
        objTime = Node.Find("time");
        fx_Avatar_activation_01 = Node.Find("Fx_Avatar_activation_01");
        fx_Avatar_activation_01?.SetActive(false);
    }

    protected override void OnShow()
    {
        _apply ??= onClickApply;
        if (!_listening)
        {
            btnApply?.OnClick.AddListener(_apply);
            _listening = true;
        }
    }

    protected override void OnHide()
    {
        if (_listening)
        {
            btnApply?.OnClick.RemoveListener(_apply!);
            _listening = false;
        }
    }

    private System.Collections.IEnumerator CountDown()
    {
        var avatars = WebServerData.GetInstance().avatarData;
        while (true)
        {
            if (lbRemainTime is not null)
            {
                lbRemainTime.Content = RemainText(avatars.GetTimeSpan(_avatarkey));
            }
            avatars.CheckTimeout(_avatarkey);
            yield return CommonCallback.WaitForSecond(1f);
        }
    }
}
