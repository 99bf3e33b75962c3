/*
 * Runs a two-state dialog: OnWake looks up the widgets, OnShow hooks the buttons and the reply
 * event and resets to Register, and Draw puts on screen whatever cur_status and regist_data say. A
 * click in Register sends the typed code through FriendManager, and the answer comes back through
 * its OnRegist event, not as a return value. State is therefore set first and Draw called after
 * it. OnHide undoes the hooks of OnShow.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The referral registration popup: the newcomer types another player's code and registers it; a refused code is
/// shown as the server's text in a toast and stays for correction, an accepted one shows the new friend, after
/// which the button closes the popup.
/// </summary>
public sealed class PopFriendRegister : PopupBase
{
    public const string TEMPLATE = "pop_friendregister";

    public enum Status
    {
        Register = 0,
        Complete = 1,
    }

    public Button? btn_close;
    public Button? btn_register;
    public Text? tf_title;
    public Text? tf_desc;
    public Text? tf_register;
    public InputField? inputfield;
    public Text? tf_placeholder;
    public Text? tf_complete_name;
    public RawImage? img_complete_profile;
    public Node? register;
    public Node? complete;
    public Status cur_status;
    /// <summary>
    /// Null until a code is accepted. Draw also copes with an accepted reply that carries no friend
    /// data: the name is then drawn as an empty text.
    /// </summary>
    public P_FriendData? regist_data;

    private Action? _close;
    private Action? _register;
    private Action<ToC_FRIEND_REGIST>? _onRegist;

    public void Draw()
    {
        register?.SetActive(cur_status == Status.Register);
        complete?.SetActive(cur_status == Status.Complete);
        if (cur_status == Status.Complete)
        {
            if (tf_complete_name is not null)
            {
                tf_complete_name.Content = regist_data?.nickname ?? "";
            }
            if (img_complete_profile is not null)
            {
                StartRoutine(BundleManager.ProcessDisplayTexture(img_complete_profile, ViewAvatarCircle.GetFile(regist_data?.avatar), null));
            }
            LocalizedLabel.Set(tf_register, "r_pop_friendregister_btn_complete");
            return;
        }
        // Reached in the Register state only, and it wipes what was typed. OnRegist must not call
        // Draw on a refusal, or the code the player should correct would be lost.
        inputfield?.SetTextWithoutNotify("");
        LocalizedLabel.Set(tf_register, "r_pop_friendregister_btn");
    }

    public void OnClickRegister()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        // One button serves both states: it sends the code in Register and closes the popup in
        // Complete, so a second click after success cannot send the code again.
        if (cur_status == Status.Complete)
        {
            Close();
            return;
        }
        var code = inputfield?.Text ?? "";
        // An empty or missing field sends nothing. Any other text goes out as typed, spaces
        // included.
        if (code.Length > 0)
        {
            FriendManager.GetInstance().RequestFriendRegister(code);
        }
    }

    /// <summary>The registration's reply: a refusal's text in a toast, or the new friend.</summary>
    public void OnRegist(ToC_FRIEND_REGIST? data)
    {
        if (data is null)
        {
            return;
        }
        // A null or empty err means acceptance. The refusal path returns before the state changes,
        // which keeps the input panel up.
        if (!string.IsNullOrEmpty(data.err))
        {
            PopToast.Create(data.err);
            return;
        }
        cur_status = Status.Complete;
        regist_data = data.friendData;
        Draw();
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bg/close")?.GetComponent<Button>();
        btn_register = Node.Find("btn_register")?.GetComponent<Button>();
        tf_title = Node.Find("bg/Title")?.GetComponent<Text>();
        tf_desc = Node.Find("bg_in/01_register/arned of win")?.GetComponent<Text>();
        tf_register = btn_register?.Node.Find("text")?.GetComponent<Text>();
        register = Node.Find("bg_in/01_register");
        complete = Node.Find("bg_in/02_complete");
        // Searched from the register node, so this has to follow the lookup of that node; the
        // placeholder in turn is found from the input field.
        inputfield = register?.GetComponentInChildren<InputField>(true);
        tf_placeholder = inputfield?.Node.Find("Text Area/Placeholder")?.GetComponent<Text>();
        tf_complete_name = Node.Find("bg_in/02_complete/name")?.GetComponent<Text>();
        img_complete_profile = Node.Find("bg_in/02_complete/player/profile_img")?.GetComponent<RawImage>();
        register?.SetActive(true);
        complete?.SetActive(false);
        LocalizedLabel.Set(tf_title, "r_pop_friendregister_title");
        LocalizedLabel.Set(tf_desc, "r_pop_friendregister_desc");
        LocalizedLabel.Set(tf_placeholder, "r_pop_friendregister_tap");
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The delegates are made once and kept, so OnHide removes the same objects that were
        // added, however often the popup is shown.
        _close ??= Close;
        _register ??= OnClickRegister;
        _onRegist ??= OnRegist;
        btn_close?.OnClick.AddListener(_close);
        btn_register?.OnClick.AddListener(_register);
        FriendManager.GetInstance().OnRegist += _onRegist;
        // A popup shown again after a success would still hold Complete and the previous friend,
        // so both are reset before drawing.
        cur_status = Status.Register;
        regist_data = null;
        Draw();
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_register?.OnClick.RemoveListener(_register!);
        FriendManager.GetInstance().OnRegist -= _onRegist;
    }
}
