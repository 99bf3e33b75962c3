extern alias SlotThemes;

using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using EsparonReels = SlotThemes::Cardlume.Slots.Esparon.ReelMachine_Esparon;
using EsparonReel = SlotThemes::Cardlume.Slots.Esparon.Reel_Esparon;
using EsparonSymbol = SlotThemes::Cardlume.Slots.Esparon.Symbol_Esparon;
using EsparonSymbols = SlotThemes::Cardlume.Slots.Esparon.EsparonSymbolLayout;

namespace Cardlume.Client.Tests.Layout;

public sealed partial class SlotLayoutTests
{
    /// <summary>
    /// Every symbol Esparon's reels can show, in each of its sizes (a column of 2 to 7), at the top and at the foot
    /// of every reel of both reel sets, lifted over the frame as a win, a scatter or a wild lifts it, with every
    /// effect it has shown at once: nothing of it lies on a text round the reels (the ways counter under the
    /// window, the name plate over it). The symbols are laid by the test, not drawn by the reel strips, so the check
    /// neither passes nor fails by the draw.
    /// </summary>
    [Theory]
    [InlineData("esparon_gooey")]
    [InlineData("esparon_heat")]
    public void No_symbol_on_Esparons_reels_reaches_a_text_round_them(string id)
    {
        var root = Open("Esparon", id);
        var manager = SlotManager_Base.Instance!;
        foreach (bool free in new[] { false, true })
        {
            if (free)
            {
                manager.ChangeFreeSpin();
                SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
            }
            var reels = (EsparonReels)(free ? manager.reel_machine_freeSpin! : manager.reel_machine_base!);
            reels.RefreshMegaWay();
            _host!.Step();
            Canvas.ForceUpdateCanvases();
            var texts = root.Find("machine")!.GetComponentsInChildren<Text>(includeInactive: false)
                .Where(static t => t.IsActiveAndEnabled && t.PlainText.Trim().Length > 0 && !t.Node.GetPath().Contains("/window/", StringComparison.Ordinal))
                .Select(static t => (t, LayoutCheck.TextBox(t)))
                .ToList();
            Assert.Contains(texts, static text => text.t.Node.Name == "TextPayLine");

            var window = reels.Node.Find("window")!;
            foreach (var reel in window.GetComponentsInChildren<EsparonReel>(includeInactive: false))
            {
                foreach (int symbolId in EsparonSymbols.SymbolIds)
                {
                    for (int count = 2; count <= 7; count++)
                    {
                        foreach (int row in new[] { 0, count - 1 })
                        {
                            var symbol = Lay(reel, symbolId, count, row);
                            foreach (var (part, at) in Drawn(symbol))
                            {
                                foreach (var (text, box) in texts)
                                {
                                    float w = MathF.Min(at.XMax, box.XMax) - MathF.Max(at.X, box.X);
                                    float h = MathF.Min(at.YMax, box.YMax) - MathF.Max(at.Y, box.Y);
                                    Assert.False(w > 2f && h > 2f,
                                        $"{(free ? "free spins" : "base")}: symbol {symbolId} in a column of {count}, row {row} of {reel.Node.Name} {reel.reel_index}: {part} at {at} lies on \"{text.PlainText}\" ({text.Node.GetPath()}) at {box}");
                                }
                            }
                            Release(symbol);
                        }
                    }
                }
            }
        }
    }

    // The symbol laid on the reel's shown column at the row, sized for a column of the count, lifted over the frame
    // and with every part it has shown (its skeleton and picture, its glows, masks and bursts).
    private EsparonSymbol Lay(EsparonReel reel, int symbolId, int count, int row)
    {
        var symbol = (EsparonSymbol)SymbolPoolManager.Instance!.GetSymbolOff(symbolId)!;
        float top = -MathF.Truncate(reel.Node.LocalPosition.Y) - row * EsparonSymbol.HeightFor(count);
        GameUtils.SetParentActive(symbol.Node, reel.Node, 0f, top, 0f, true);
        symbol.SetSymbolInfo(count, true, 3);
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, 900);
        foreach (var part in symbol.Node.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            for (var n = part.Node; n is not null && !ReferenceEquals(n, symbol.Node); n = n.Parent)
            {
                n.SetActive(true);
            }
        }
        symbol.UpdateDepth();
        _host!.Step();
        Canvas.ForceUpdateCanvases();
        return symbol;
    }

    private static void Release(EsparonSymbol symbol)
    {
        symbol.ResetSymbol();
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
        symbol.Node.SetActive(false);
        SymbolPoolManager.Instance!.ReleaseSymbol(symbol.symbol_id, symbol);
    }

    // Where each shown part of the symbol can be drawn: its box (a turning part's the square it sweeps), inside its
    // clip where it has one.
    private static IEnumerable<(string Part, Rect At)> Drawn(EsparonSymbol symbol)
    {
        var frame = symbol.Node.GetComponent<Canvas>()!.RootCanvas.Node.LocalToWorld;
        foreach (var part in symbol.Node.GetComponentsInChildren<Graphic>(includeInactive: false))
        {
            if (!part.IsActiveAndEnabled || part.Color.A <= 0.05f)
            {
                continue;
            }
            var at = part is Text text ? LayoutCheck.TextBox(text) : part.Node.Rect.GetWorldRect();
            if (Turns(part.Node, symbol.Node))
            {
                float half = MathF.Max(at.Width, at.Height) * MathF.Sqrt(2f) / 2f;
                at = Rect.FromMinMax(at.Center - new Vector2(half, half), at.Center + new Vector2(half, half));
            }
            if (part.HasRectClipping)
            {
                var clip = part.ClipRect;
                var a = Vector3.Transform(new Vector3(clip.X, clip.Y, 0f), frame);
                var b = Vector3.Transform(new Vector3(clip.XMax, clip.YMax, 0f), frame);
                var shown = Rect.FromMinMax(Vector2.Max(at.Min, Vector2.Min(new(a.X, a.Y), new(b.X, b.Y))), Vector2.Min(at.Max, Vector2.Max(new(a.X, a.Y), new(b.X, b.Y))));
                if (shown.Width <= 0f || shown.Height <= 0f)
                {
                    continue;
                }
                at = shown;
            }
            yield return (part.Node.GetPath(), at);
        }
    }

    private static bool Turns(Node node, Node symbol)
    {
        for (var n = node; n is not null && !ReferenceEquals(n, symbol); n = n.Parent)
        {
            if (n.GetComponent<TweenAnimation>() is not null)
            {
                return true;
            }
        }
        return false;
    }
}
