using System.Numerics;
using Cardlume.Platform;

namespace Cardlume.Dating;

/// <summary>
/// The costume button of a dating list card: opens the costume strip beside itself for the card's character and
/// wears the chosen costume at once (the list then waits for the replies before it redraws). It is enabled while
/// the character has a costume to wear; a second press, or a release anywhere a moment after opening, closes the
/// strip.
/// </summary>
public sealed class BtnCostumeMini : Component
{
    /// <summary>Real seconds after the opening press during which a release does not close the strip.</summary>
    public const float CloseGuard = 0.1f;

    private static readonly SessionValue<Node?> s_select = new();

    public GirlCharInfoData? data;
    public UICostumeMiniList? uiList;
    public float time_click;
    public Button? btn;

    private Action? _onClick;
    private Action? _check;
    private Action? _closeIfOpen;
    private Action<string>? _onSelect;
    private Action? _onClose;

    /// <summary>The object of the button that last opened a strip.</summary>
    public static Node? select
    {
        get => s_select.Value;
        set => s_select.Value = value;
    }

    public void Init(GirlCharInfoData record)
    {
        data = record;
        CheckCostumeCount();
    }

    /// <summary>Enabled while the character has a costume whose dating is the default or collected.</summary>
    public void CheckCostumeCount()
    {
        if (btn is not null)
        {
            btn.Interactable = data is not null && DatingManager.GetInstance().GetReceivedCostumes(data.id_girl).Count > 0;
        }
    }

    public void OnClickCostume()
    {
        if (data is null || btn is { Interactable: false })
        {
            return;
        }
        if (uiList is not null)
        {
            var open = uiList;
            Forget();
            open.Close();
            return;
        }
        if (Node.Parent is not { } parent || UICostumeMiniList.Create(parent) is not { } strip)
        {
            return;
        }
        time_click = Time.UnscaledTotalTime;
        // Anchored as the button is, the strip hangs from just under the button.
        var own = Node.Rect;
        var rect = strip.Node.Rect;
        rect.AnchorMin = own.AnchorMin;
        rect.AnchorMax = own.AnchorMax;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = own.AnchoredPosition + new Vector2(0f, (own.Pivot.Y - 1f) * own.Size.Y - 4f);
        strip.IsAutoClose = true;
        strip.Open(data.id_girl, null);
        _onSelect ??= OnCustumeSelect;
        _onClose ??= OnCustumeClose;
        strip.OnSelect += _onSelect;
        strip.OnClose += _onClose;
        uiList = strip;
        select = Node;
    }

    /// <summary>Wears the chosen costume; the requests go only while signed in, and only those that change something.</summary>
    public void OnCustumeSelect(string id_costume)
    {
        if (data is null)
        {
            return;
        }
        ViewCostumeChangeEffect.SetReady(data.id_girl);
        var dating = DatingManager.GetInstance();
        if (ManagerRequests.IsSignedIn)
        {
            dating.changeCostume = 0;
            if (dating.SendChangeCostume(data.id_girl, id_costume))
            {
                dating.changeCostume++;
            }
            if (WebServerManager.GetInstance()?.SendChangeSettingGirlchar(data.id_girl) == true)
            {
                dating.changeCostume++;
            }
            StoredSettingsManager.UpdateAlertSeasonCostume(id_costume);
        }
    }

    public void OnCustumeClose() => Forget();

    protected override void OnWake() => btn = GetComponent<Button>();

    protected override void OnShow()
    {
        _onClick ??= OnClickCostume;
        _check ??= CheckCostumeCount;
        btn?.OnClick.AddListener(_onClick);
        StartRoutine(CommonCallback.SetEndOfFrame(_check));
    }

    protected override void OnHide()
    {
        if (_onClick is not null)
        {
            btn?.OnClick.RemoveListener(_onClick);
        }
        if (uiList is { } open)
        {
            Forget();
            open.Close();
        }
    }

    // A release anywhere closes the strip at the end of the frame, once the opening press is past its guard.
    protected override void OnFrame()
    {
        if (uiList is not null && Input.PointerUp)
        {
            _closeIfOpen ??= CloseIfOpen;
            StartRoutine(CommonCallback.SetEndOfFrame(_closeIfOpen));
        }
    }

    private void CloseIfOpen()
    {
        if (uiList is { isOpend: true } open && Time.UnscaledTotalTime - time_click > CloseGuard)
        {
            Forget();
            open.Close();
        }
    }

    private void Forget()
    {
        if (uiList is not null)
        {
            if (_onSelect is not null)
            {
                uiList.OnSelect -= _onSelect;
            }
            if (_onClose is not null)
            {
                uiList.OnClose -= _onClose;
            }
        }
        uiList = null;
    }
}
