using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public static partial class SceneInGameBaccarat_NLLayout
{
    /// <summary>The six bet areas; the Super Six area shows only at a Super Six table, a plate stands in its place otherwise.</summary>
    private static UiNode Areas()
    {
        var nodes = new List<UiNode>();
        foreach (var area in AllAreas)
        {
            if (area != BaccaratBettingType.S6)
            {
                nodes.Add(Area(area));
            }
        }
        var place = AreaPlace(BaccaratBettingType.S6);
        var size = BaccaratArt.AreaSize(BaccaratBettingType.S6);
        nodes.Add(Ui.Node("viewSupersixArea").Size(1f, 1f).Children(
                Ui.Node("normal").Size(1f, 1f).Child(
                    BaccaratUi.Picture("plate", BaccaratArt.PaysPlate, size.X, size.Y).Pos(place.X, place.Y).Children(
                        BaccaratUi.Label("tf_rule", BaccaratUi.Say("baccarat_pays_tableau"), 13f, BaccaratArt.Gold.WithAlpha(0.75f), bold: true).Pos(0f, 12f).Size(size.X - 12f, 22f),
                        BaccaratUi.Label("tf_odds", BaccaratUi.Say("baccarat_pays_odds"), 13f, BaccaratArt.Gold.WithAlpha(0.6f)).Pos(0f, -11f).Size(size.X - 12f, 20f))),
                Ui.Node("supersix").Size(1f, 1f).Child(Area(BaccaratBettingType.S6)))
            .With<BCR_NL_ViewSupersix>());
        return Ui.Node("BetAreas").Pos(AreaOrigin.X, AreaOrigin.Y).Size(1f, 1f).Children([.. nodes]);
    }

    /// <summary>One area: its lit and dim looks, its glows, my previous-bet marker, its read-out and its minimum alert.</summary>
    private static UiNode Area(BaccaratBettingType area)
    {
        var place = AreaPlace(area);
        var size = BaccaratArt.AreaSize(area);
        bool wide = size.X > 600f;
        var readout = wide ? new Vector2(size.X / 2f - 230f, 0f) : new Vector2(size.X / 2f - 34f, size.Y / 2f + 10f);
        return Ui.Node("area_" + BaccaratArt.AreaCode(area)).Pos(place.X, place.Y).Size(size.X, size.Y).Children(
                Ui.Image("off", BaccaratArt.AreaSprite(area, false)).Stretch().NoRaycast().Child(AreaName(area, false, wide)),
                Ui.Image("on", BaccaratArt.AreaSprite(area, true)).Stretch().Child(AreaName(area, true, wide)),
                BaccaratUi.Glow("fx_active", BaccaratArt.GlowRing, BaccaratArt.GlowWash, size.X + 8f, size.Y + 8f),
                BaccaratUi.Glow("fx_result", BaccaratArt.ResultRing, BaccaratArt.ResultWash, size.X + 14f, size.Y + 14f, 0.4f),
                Ui.Node("prev").Pos(-size.X / 2f + 30f, size.Y / 2f - 4f).Size(60f, 20f).Children(
                        BaccaratUi.Badge("go", BaccaratUi.Say("baccarat_prev"), BaccaratUi.Shade, BaccaratUi.Gold, 56f, 18f, 11f))
                    .With<BCR_NL_ViewPrevBet>(v => v.type = area),
                Ui.Node("info").Pos(readout.X, readout.Y).Size(110f, 40f).Children(
                        Ui.Image("spr", BaccaratArt.Badge, ImageType.Sliced).Size(100f, 22f).Pos(0f, 8f).Color(BaccaratUi.Shade).NoRaycast(),
                        BaccaratUi.Label("tf_total", "", 14f, BaccaratUi.Pale, bold: true).Size(100f, 22f).Pos(0f, 8f),
                        BaccaratUi.Label("tf_my", "", 13f, BaccaratUi.Gold, bold: true).Size(100f, 18f).Pos(0f, -12f))
                    .With<BCR_NL_ViewBetAreaInfo>(v => v.type = area),
                Ui.Node("alert").Pos(0f, size.Y / 2f + 16f).Size(150f, 26f).Children(
                        Ui.Image("spr", BaccaratArt.Badge, ImageType.Sliced).Stretch().Color(new Color(0.55f, 0.05f, 0.08f, 0.9f)).NoRaycast(),
                        BaccaratUi.Label("tf", "", 14f, BaccaratUi.Pale, bold: true).Stretch())
                    .With<BCR_NL_ViewBetAlert>(v => v.type = area))
            .With<BCR_NL_UIBetArea>(a => a.type = area);
    }

    /// <summary>The language file's line of each area's name.</summary>
    public static string AreaNameKey(BaccaratBettingType area) => "profile_baccarat_row_" + BaccaratArt.AreaCode(area);

    /// <summary>An area's name over its look: in the middle of a band, along the top of a small area (its odds are under it).</summary>
    private static UiNode AreaName(BaccaratBettingType area, bool on, bool wide)
    {
        var size = BaccaratArt.AreaSize(area);
        var label = BaccaratUi.Label("tf_name", BaccaratUi.Say(AreaNameKey(area)), wide ? 30f : 22f, BaccaratArt.AreaInk(area, on), bold: true);
        return wide ? label.Size(300f, 36f) : label.Pos(0f, size.Y / 2f - 22f).Size(size.X - 16f, 28f);
    }

    /// <summary>The chips of each area: a stack per seat over the seat's spot in the area, and my marker.</summary>
    private static UiNode Coins()
    {
        var views = new UiNode[AllAreas.Length];
        for (int a = 0; a < AllAreas.Length; a++)
        {
            var area = AllAreas[a];
            var place = AreaPlace(area);
            var size = BaccaratArt.AreaSize(area);
            var children = new List<UiNode>();
            for (int seat = 1; seat <= 7; seat++)
            {
                var spot = StackPlace(area, seat, place, size);
                children.Add(Ui.Node("stack" + seat).Pos(spot.X, spot.Y).Size(1f, 1f).Scale(0.5f).With<BCR_NL_ViewCoinObject>());
            }
            children.Add(Ui.Image("fx", BaccaratArt.SeatGlow).Size(34f, 34f).Color(BaccaratUi.Gold).NoRaycast().Active(false));
            views[a] = Ui.Node("coins_" + BaccaratArt.AreaCode(area)).Size(1f, 1f).Children([.. children])
                .With<BCR_NL_ViewCoins>(v => v.type = area);
        }
        return Ui.Node("Coins").Pos(AreaOrigin.X, AreaOrigin.Y).Size(1f, 1f).Children(views);
    }

    /// <summary>A seat's spot in an area: under the seat on the two bands, in seat order across the small areas.</summary>
    public static Vector2 StackPlace(BaccaratBettingType area, int seat, Vector2 place, Vector2 size)
    {
        if (size.X > 600f)
        {
            return new Vector2(BCR_NL_ViewCoins.list_pos[seat - 1].X, place.Y - 8f);
        }
        float step = (size.X - 40f) / 6f;
        return new Vector2(place.X - (size.X - 40f) / 2f + step * (seat - 1), place.Y - 12f);
    }
}
