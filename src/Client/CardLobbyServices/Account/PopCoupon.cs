/*
 * Sends the typed coupon code through WebServerManager and closes without looking at the request.
 * OnWake finds the controls, OnShow empties the field and attaches the two button handlers, and
 * OnHide detaches them.
 */
namespace Cardlume.CardLobbyServices;

/// <summary>
/// The coupon popup ("pop_coupon"): a code sent exactly as typed, the popup closing at once; what the coupon
/// gives arrives with the reply's common data and popups.
/// </summary>
public sealed class PopCoupon : PopupBase
{
    public const string TEMPLATE = "pop_coupon";

    public InputField? input;
    public Button? btnOk;
    public Button? btnClose;

    private Action? _close;
    private Action? _submit;

    public void OnClickSubmit()
    {
        var code = input?.Text ?? "";
        // Only zero length stops here, which a missing input field also gives; the popup then
        // stays open. A single space has length 1 and is sent.
        if (code.Length == 0)
        {
            return;
        }
        WebServerManager.GetInstance()?.SendCouponCode(code);
        Close();
    }

    protected override void OnWake()
    {
        base.OnWake();
        input = Node.Find("input")?.GetComponent<InputField>();
        btnOk = Node.Find("btn_submit")?.GetComponent<Button>();
        btnClose = Node.Find("title/btn_close")?.GetComponent<Button>();
        LocalizedLabel.Set(Node.Find("title/tf_title")?.GetComponent<Text>(), "pop_coupon_title");
        LocalizedLabel.Set(input?.Node.Find("tf")?.GetComponent<Text>(), "pop_coupon_msg");
        LocalizedLabel.Set(btnOk?.Node.Find("tf_ok")?.GetComponent<Text>(), "ok");
    }

    protected override void OnShow()
    {
        base.OnShow();
        input?.SetTextWithoutNotify("");
        // Created once and kept, so that OnHide removes the same delegates that were added; a
        // reopened popup does not submit twice per click.
        _close ??= Close;
        _submit ??= OnClickSubmit;
        btnClose?.OnClick.AddListener(_close);
        btnOk?.OnClick.AddListener(_submit);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnClose?.OnClick.RemoveListener(_close!);
        btnOk?.OnClick.RemoveListener(_submit!);
    }
}
