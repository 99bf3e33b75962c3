using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel symbol: the engine's symbol; the cash coins are <see cref="Symbol_Ironmere_Cash"/>, which adds
/// their labels. A scatter also carries the dark veil it shows when its column's wait for the free spins failed.
/// </summary>
public class Symbol_Ironmere : Symbol
{
    public const string LabelName = "Label_Cash";

    /// <summary>The failed scatter's veil.</summary>
    public const string FailFxName = "Fx_S09_Scatter_04_Fail";

    /// <summary>The failed scatter's veil (scatters only).</summary>
    public Node? Fx_S09_Scatter_04_FailGO;

    public bool IsCash => Consts_Ironmere.IsCashSymbol(symbol_id);

    protected override void OnWake()
    {
        base.OnWake();
        Fx_S09_Scatter_04_FailGO = Node.Find(FailFxName);
        OnOffObject(Fx_S09_Scatter_04_FailGO, false);
    }

    /// <summary>Shows or hides <paramref name="target"/> when there is one.</summary>
    public static void OnOffObject(Node? target, bool value) => target?.SetActive(value);

    public void OnOffFx_S09_Scatter_04_FailGO(bool value) => OnOffObject(Fx_S09_Scatter_04_FailGO, value);

    /// <summary>Every effect of the symbol off.</summary>
    public virtual void ForcedAllFXOff() => OnOffFx_S09_Scatter_04_FailGO(false);
}
