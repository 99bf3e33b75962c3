using Cardlume.CardLobbyServices;
using Cardlume.Client.Tests.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Engine;
using E_TYPE = Cardlume.CardLobbyServices.PopSafebox.E_TYPE;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The card lobby's safes and passbook as the player reads them: each amount field has its own caption standing
/// above it, clear of the field, and nothing on the popup covers a text.
/// </summary>
public sealed class SafeboxLayoutTests : ShopTest
{
    [Theory]
    [InlineData(E_TYPE.Chip)]
    [InlineData(E_TYPE.Coin)]
    [InlineData(E_TYPE.Passbook)]
    public void Each_field_has_its_caption_above_it_and_every_text_is_readable(E_TYPE type)
    {
        (Player.coin, Player.coinSafe, Player.coinMaxSafe, Player.rakeback) = (60_000, 30_000, 50_000_000_000, 3_100);
        var popup = PopupManager.GetInstance()!.Open(PopSafebox.TEMPLATE).GetComponent<PopSafebox>()!;
        popup.SetType(type);
        Host.Step(2);

        LayoutCheck.AssertReadable();
        foreach (var field in new[] { "Common/have", "Common/safe" })
        {
            var box = popup.Node.Find(field)!.Rect.GetWorldRect();
            var caption = LayoutCheck.TextBox(popup.Node.Find(field + "/caption")!.GetComponent<Text>()!);
            Assert.True(caption.Y + caption.Height <= box.Y || caption.Y >= box.Y + box.Height, $"{field}'s caption lies on the field");
        }
    }
}
