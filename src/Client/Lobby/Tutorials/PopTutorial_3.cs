using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The slot tutorial "pop_tutorial_3", over the machine that plays the recorded session: once the machine's
/// rules are in it sets the lowest stake and locks the stake buttons, shows the buy-feature panel and its
/// purchase question (copies, the cancel greyed out), buys the feature on the next press (the recording plays
/// its bought round and the price leaves the shown credit), waits for the free spins to end, tells the server
/// the slot tutorial is done and returns to the lobby. Skip closes it, tells the server the slot tutorial is done
/// all the same and leaves the recording for the same machine played live.
/// </summary>
public sealed class PopTutorial_3 : PopTutorial
{
    public const string TEMPLATE = "pop_tutorial_3";
    public const int RulesPage = 0;
    public const int OfferPage = 1;
    public const int PurchasePage = 2;
    public const int FreeSpinsPage = 3;
    public const int DonePage = 4;
    public const string PurchaseName = "purchase";

    /// <summary>The tutorial's drawing order: over the machine's bars, which draw over its popups.</summary>
    public const int OverMachineOrder = 1100;
    public const string CancelPath = "btnNo";
    /// <summary>The cancel button's label in this client's buy panel.</summary>
    public const string CancelTextPath = "btnNo/Text";

    /// <summary>The stake buttons under the machine's bottom bar that the tutorial locks.</summary>
    public static readonly IReadOnlyList<string> LockedButtons = ["max_bet/btn", "sel_bet/btns/btn_minus", "sel_bet/btns/btn_plus", "payline/btn"];

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    // Made when first shown: a popup is a copy of its template, and handlers made earlier would be the template's.
    private Action? _onRules;
    private Action? _onCompleteState;
    private Action? _buy;
    private Action? _toLobby;
    private Action? _showNext;
    private Action? _overMachine;

    /// <summary>Opens the slot tutorial.</summary>
    public static void Create() => Open(TEMPLATE);

    protected override string? TextKey(int page) => page switch
    {
        OfferPage => "r_tutorial_3_0",
        PurchasePage => "r_tutorial_3_1",
        DonePage => "r_tutorial_3_2",
        _ => null,
    };

    protected override void OnShow()
    {
        base.OnShow();
        _onRules ??= OnRules;
        _onCompleteState ??= OnCompleteState;
        _buy ??= Buy;
        _toLobby ??= ToLobby;
        _showNext ??= () => SetPage(index + 1);
        // The popup layer gives a shown popup the order just above the other popups; over a machine that is under its bars.
        _overMachine ??= () =>
        {
            if (GetComponent<Canvas>() is { } canvas)
            {
                canvas.OverrideSorting = true;
                canvas.SortingOrder = OverMachineOrder;
                highDepth = OverMachineOrder;
            }
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_overMachine));
        SlotMachineHooks.RulesReady += _onRules;
        SlotMachineHooks.SpinCompleted += _onCompleteState;
        SetPage(RulesPage);
    }

    protected override void OnHide()
    {
        base.OnHide();
        SlotMachineHooks.RulesReady -= _onRules;
        SlotMachineHooks.SpinCompleted -= _onCompleteState;
    }

    // A skip ends the slot tutorial for good: the server is told it is done, as at the last page, so that neither
    // the slot choice (which has no skip of its own) nor this tutorial comes back at the next lobby entry and the
    // player who let it go is not walked into it again. The recording waits for the tutorial to move it on and
    // takes no press of the player's, so a skipped tutorial leaves it: the machine opens again live.
    protected override void OnSkip()
    {
        Close();
        if (TutorialManager.GetInstance() is { } tutorials)
        {
            tutorials.isTutorialSlot = false;
            tutorials.Complete(Tutorials.SLOT_FREESPIN);
        }
        SlotMachineHooks.Current()?.PlayLive();
    }

    protected override void OnEnterPage(int page, Node shown)
    {
        AdJustEventManager.GetInstance()?.TutorialSlotEvent(page);
        switch (page)
        {
            case RulesPage when SlotMachineHooks.Current() is { BetSteps: > 0 }:
                // The rules came before the tutorial opened: they are ready now.
                OnRules();
                break;
            case OfferPage:
                if (BuyFeaturePopup() is not { } offer)
                {
                    Close();
                    return;
                }
                PlaceCopy(offer, shown);
                _OnNext = _showNext;
                break;
            case PurchasePage:
                if (BuyFeaturePopup()?.Find(PurchaseName) is not { } purchase)
                {
                    Close();
                    return;
                }
                var copy = PlaceCopy(purchase, shown);
                copy.SetActive(true);
                if (copy.Find(CancelPath)?.GetComponent<Image>() is { } cancel)
                {
                    cancel.Color = Grey;
                }
                if (copy.Find(CancelTextPath)?.GetComponent<Text>() is { } cancelText)
                {
                    cancelText.Color = Grey;
                }
                _OnNext = _buy;
                break;
            case DonePage:
                TutorialManager.GetInstance()?.Complete(Tutorials.SLOT_FREESPIN);
                _OnNext = _toLobby;
                break;
        }
    }

    // The machine's rules are in: the lowest stake, the stake buttons locked, then the offer.
    private void OnRules()
    {
        if (index != RulesPage || !Node.ActiveSelf)
        {
            return;
        }
        var machine = SlotMachineHooks.Current();
        if (machine is not null)
        {
            machine.BetStep = 0;
        }
        if (machine?.BottomBar is { } bar)
        {
            foreach (var path in LockedButtons)
            {
                if (bar.Find(path)?.GetComponent<Button>() is { } button)
                {
                    button.Interactable = false;
                }
            }
        }
        SetPage(OfferPage);
    }

    // Every spin's end: the first one after the bought round's free spins brings the last page.
    private void OnCompleteState()
    {
        if (index == FreeSpinsPage && Node.ActiveSelf && SlotMachineHooks.Current() is not { FreeSpins: true })
        {
            SetPage(DonePage);
        }
    }

    // The recording plays its next spin, the bought round; the price leaves the shown credit as the buy panel reads it.
    private void Buy()
    {
        SlotMachineHooks.RaiseSpinCompleted();
        if (SlotMachineHooks.Current() is { } machine)
        {
            machine.Credit -= machine.FeaturePrice;
            machine.PreCredit = machine.Credit;
        }
        SetPage(FreeSpinsPage);
    }

    // The machine's credit here is the recording's walk, which the server never paid: the lobby keeps the balance
    // it showed (the server's, less any reward still to count up there).
    private void ToLobby() => SlotMachineHooks.Current()?.GoLobby();

    private static Node? BuyFeaturePopup() => SlotMachineHooks.Current()?.BuyFeaturePanel;

    // A copy of a machine object as the page's second child; the page covers the screen as the machine's popups
    // do, so the copy's own anchoring puts it where the real one stands.
    private static Node PlaceCopy(Node original, Node page)
    {
        var copy = EngineObject.Instantiate(original, page, worldPositionStays: false);
        copy.Name = original.Name;
        copy.SetSiblingIndex(1);
        var group = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return copy;
    }
}
