/*
 * Shows the healing offer through PopShopHealing, one button per picture, with each press building
 * a new entry that differs only in its image path.
 */
using Cardlume.CasinoShop;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The healing package offer with each of its two pictures; the scene readies the development content first.</summary>
public sealed class TestPopShopHealing : NamedButtons
{
    public const string SceneName = nameof(TestPopShopHealing);
    public const string OfferType = "POPUP_SAVED_TYPE_PRDHEAL";

    public static readonly string[] Pictures = ["/event/pop_event_HealingPackage_01.png", "/event/pop_event_HealingPackage_02.png"];

    protected override void OnWake() => ShopContent.Ready();

    /// <summary>
    /// Index 0 becomes "Healing1" and opens Pictures[0]; the layout's button names must follow the
    /// same numbering.
    /// </summary>
    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Pictures.Select((p, i) => ("Healing" + (i + 1), (Action)(() => PopShopHealing.Create(Offer(i)))));

    /// <summary>
    /// The index must be 0 or 1, as any other value throws on the array access.
    /// </summary>
    public static P_Popup Offer(int index) => new()
    {
        type = OfferType,
        options = new Dictionary<string, string>(StringComparer.Ordinal) { ["IMG"] = Pictures[index] },
    };
}
