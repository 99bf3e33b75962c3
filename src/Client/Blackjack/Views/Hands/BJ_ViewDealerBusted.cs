/*
 * Starts the `fx_dealerbusted` node through `BJ_FxShow` whenever `BJ_GameData` raises
 * `OnDealerBusted`, passing the local position recorded at wake.
 */
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>The table's banner when the dealer busts; it restarts with each bust and no timer hides it.</summary>
public sealed class BJ_ViewDealerBusted : Component
{
    public Node? fx_dealerbusted;
    public Vector3 pos_init;

    private Action? _onDealerBusted;

    public bool IsShown => fx_dealerbusted is { ActiveSelf: true };

    protected override void OnWake()
    {
        fx_dealerbusted = Node.Find("fx_dealerbusted");
        if (fx_dealerbusted is not null)
        {
            pos_init = fx_dealerbusted.LocalPosition;
            fx_dealerbusted.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        // The delegate is created once and kept, because `OnHide` can only remove the same
        // instance; the zero goes where the hand effects pass their seconds.
        _onDealerBusted ??= () => BJ_FxShow.FixBug(this, fx_dealerbusted, pos_init, 0f);
        BJ_GameData.GetInstance().OnDealerBusted += _onDealerBusted;
    }

    protected override void OnHide() => BJ_GameData.GetInstance().OnDealerBusted -= _onDealerBusted;
}
