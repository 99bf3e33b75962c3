using System.Collections;
using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// A saved special offer's strip button: shown while the offer of its id is saved and valid, with the time left
/// counted down each second; when the end is reached the offer is deleted, and the strip's refresh hides the
/// button. A press opens the offer. One countdown runs per button, however often it is set up.
/// </summary>
public sealed class BtnLobbyOffers : EventButtonBase
{
    /// <summary>The saved offer's id, set by the layout.</summary>
    public string _type = "";
    public P_Popup? popupData;
    public DateTime end_DateTime;
    public Text? lbTime;
    public Image? img;
    public Button? btn;

    private Routine? _countdown;
    private Action? _onClick;

    /// <summary>Whether a saved offer may still be shown; an expired one is deleted.</summary>
    public static bool CheckOpen(P_Popup? data) => SavePopupManager.GetInstance().CheckOpen(data);

    /// <summary>Finds the saved offer of this button's id; the button shows exactly when there is one.</summary>
    public override void Init()
    {
        popupData = null;
        foreach (var popup in SavePopupManager.GetInstance().GetSavedPopup())
        {
            if (popup.options?.GetValueOrDefault(SavePopupManager.POPUP_ID) == _type)
            {
                popupData = popup;
                break;
            }
        }
        Node.SetActive(popupData is not null);
        if (popupData is not null)
        {
            Display();
        }
        // The strip's grid places its shown buttons again, so that a shown offer takes its cell and a hidden one leaves no gap.
        Node.Parent?.GetComponentInParent<Cardlume.Engine.Legacy.UIGrid>(true)?.Reposition();
    }

    /// <summary>Shows the time and the picture and (re)starts the countdown to the offer's end.</summary>
    public void Display()
    {
        lbTime?.Node.SetActive(true);
        img?.Node.SetActive(true);
        var endText = popupData?.options?.GetValueOrDefault(SavePopupManager.END_DATE);
        end_DateTime = DateTime.TryParse(endText, System.Globalization.CultureInfo.CurrentCulture, System.Globalization.DateTimeStyles.None, out var end)
            ? end
            : DateTime.MinValue;
        StopCountdown();
        if (Node.ActiveInHierarchy)
        {
            _countdown = StartRoutine(Countdown());
        }
    }

    public void OnClick()
    {
        if (popupData is not null)
        {
            PopOfferProduct.Create(popupData);
        }
    }

    private IEnumerator Countdown()
    {
        var saved = SavePopupManager.GetInstance();
        while (saved.Now() < end_DateTime)
        {
            if (lbTime is not null)
            {
                lbTime.Content = StringUtil.GetTimeComma((end_DateTime - saved.Now()).Ticks);
            }
            yield return CommonCallback.WaitForSecond(1f);
        }
        if (lbTime is not null)
        {
            lbTime.Content = "";
        }
        _countdown = null;
        saved.DeleteSavedPopup(popupData?.options?.GetValueOrDefault(SavePopupManager.POPUP_ID) ?? _type);
    }

    private void StopCountdown()
    {
        if (_countdown is not null)
        {
            StopRoutine(_countdown);
            _countdown = null;
        }
    }

    protected override void OnWake()
    {
        lbTime = Node.Find("Label")?.GetComponent<Text>();
        img = Node.Find("Sprite")?.GetComponent<Image>();
        btn = GetComponent<Button>();
        lbTime?.Node.SetActive(false);
        img?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        btn?.OnClick.RemoveListener(_onClick);
        btn?.OnClick.AddListener(_onClick);
    }

    protected override void OnHide()
    {
        _countdown = null; // the engine stops a hidden node's routines
        if (_onClick is not null)
        {
            btn?.OnClick.RemoveListener(_onClick);
        }
    }
}
