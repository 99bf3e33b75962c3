/*
 * Exercises slot symbols and their pool under one root canvas. The constructor installs the art
 * and loads the scene, and the tests hang their nodes below Root. Symbols come from
 * SlotSymbolLayout, through Template for a single node or Pool for a filled pool, both using the
 * settings of the shared SlotClientDataManager. The tests then read back ids, sorting orders, clip
 * rectangles, colours and the current animation.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>Symbols: their ids, layers, clipping, tints and animations, and the pool that recycles them.</summary>
public sealed class SymbolTests : HostTest
{
    public SymbolTests()
    {
        ArtLibrary.Install();
        Scenes.Register("Symbols", _ => Ui.Canvas("root").Build());
        Host.LoadScene("Symbols");
    }

    /// <summary>
    /// Searched by name at each use, inactive nodes included, so it needs the scene that the
    /// constructor loads.
    /// </summary>
    private static Node Root => Scenes.FindNode("root", includeInactive: true)!;

    [Theory]
    [InlineData("Symbol_12(Clone)", 5, 12)]
    [InlineData("Symbol_12", 5, 5)]
    [InlineData("Symbol_ab(Clone)", 5, 0)]
    [InlineData("Wild(Clone)", 5, 5)]
    public void The_id_is_the_number_between_the_last_underscore_and_the_last_bracket(string name, int before, int after)
    {
        // The id is preset to 5 to tell "left alone" from "written". A name lacking the underscore
        // or the bracket keeps 5, while Symbol_ab(Clone) has both but no number between them and
        // gives 0.
        var symbol = new Node("Symbol_0", Root).AddComponent<Symbol>();
        symbol.Node.Name = name;
        symbol.symbol_id = before;

        symbol.InitSymbolId();

        Assert.Equal(after, symbol.symbol_id);
    }

    [Fact]
    public void Templates_without_an_id_are_left_out_with_a_warning_and_the_later_ones_still_register()
    {
        var holder = new Node("templates", Root);
        holder.SetActive(false);
        // Frame has no underscore and S_x no number. Other_3 repeats the number of S_3, which came
        // first and keeps id 3.
        var names = new[] { "S_1", "S_2", "Frame", "S_3", "S_x", "Other_3" };
        var templates = names.Select(name => Template(holder, name)).ToList();
        var pool = new Node("pool", Root).AddComponent<SymbolPoolManager>();

        pool.SetTemplates(templates);

        Assert.Equal(new[] { 1, 2, 3 }, pool.dicTemplate.Keys.Order());
        Assert.Same(templates[3], pool.dicTemplate[3]);
        foreach (var leftOut in new[] { "Frame", "S_x", "Other_3" })
        {
            Assert.Contains(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(leftOut, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_released_symbol_is_the_next_one_given_out_and_unknown_ids_give_none()
    {
        var pool = Pool(1, 2);
        var first = pool.GetSymbolOff(1)!;
        var second = pool.GetSymbolOff(1)!;
        Assert.NotSame(first, second);
        Assert.Equal("Symbol_1(Clone)", first.Node.Name);
        Assert.Equal(1, first.symbol_id);
        Assert.False(first.Node.ActiveSelf);

        // Second goes back before first, and they are given out again in that same order: the pool
        // works as a queue, not a stack.
        pool.ReleaseSymbol(1, second);
        pool.ReleaseSymbolAfterReset(first);

        Assert.Same(second, pool.GetSymbolOff(1));
        Assert.Same(first, pool.GetSymbolOff(1));
        Assert.Null(pool.GetSymbolOff(7));
        // Id 2 has not been handed out yet, so exactly the three cached symbols are counted. The
        // unknown id 7 does not even create an empty entry.
        pool.PreCachedPoolSymbol(2, 3);
        pool.PreCachedPoolSymbol(7, 3);
        Assert.Equal(3, pool.dicPool[2].Count);
        Assert.False(pool.dicPool.ContainsKey(7));
        Assert.True(pool.GetSymbol(2)!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(Symbol.TypeDepth.OVER_LINE, 307, false)]
    [InlineData(Symbol.TypeDepth.OVER_FRAME, 202, false)]
    [InlineData(Symbol.TypeDepth.UNDER_FRAME, 7, true)]
    [InlineData(Symbol.TypeDepth.NONE, 7, false)]
    public void The_layer_sets_the_sorting_order_and_only_symbols_under_the_frame_are_clipped_to_the_reel_window(Symbol.TypeDepth layer, int order, bool clipped)
    {
        var window = new Node("window", Root);
        window.Rect.SizeDelta = new Vector2(300, 400);
        window.LocalPosition = new Vector3(50, -20, 0);
        var reel = new Node("reel", window);
        var symbol = Pool(4).GetSymbolOff(4)!;
        GameUtils.SetParentActive(symbol.Node, reel, 0, 100, 0, true);

        // UNDER_FRAME and NONE both leave the order at the given depth of 7, so clipping is what
        // tells them apart.
        symbol.SetDepthAndDepthType(layer, 7);

        Assert.Equal(order, symbol.canvas!.SortingOrder);
        var image = symbol.img_symbol!;
        Assert.Equal(clipped, image.HasRectClipping);
        if (clipped)
        {
            // The window is centred on its position: 50 - 150 = -100 and -20 - 200 = -220, with
            // the size unchanged at 300 by 400.
            Assert.Equal(new Rect(-100, -220, 300, 400), image.ClipRect);
        }
    }

    [Fact]
    public void Setting_the_same_layer_and_depth_twice_applies_them_once()
    {
        var symbol = new Node("Symbol_3(Clone)", Root).AddComponent<CountingSymbol>();
        // Counting is relative, because creating the symbol may already have updated its depth.
        int shown = symbol.Updates;

        symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 5);
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 5);

        Assert.Equal(shown + 1, symbol.Updates);
        // SetDepth applies the depth again even when it is unchanged; the check for equal values
        // belongs to SetDepthAndDepthType alone.
        symbol.SetDepth(5);
        Assert.Equal(shown + 2, symbol.Updates);
    }

    [Fact]
    public void A_mask_is_carried_up_to_the_root_canvas_through_scales_and_positions()
    {
        // The mask's corner lands at 10 + 0.5 * 10 = 15 and 20 + 0.5 * 20 = 30, and its side is
        // 100 * 0.5 * 0.5 = 25. The zero pivot makes its position the lower left corner.
        var outer = new Node("outer", Root) { LocalScale = new Vector3(0.5f, 0.5f, 1f), LocalPosition = new Vector3(10, 20, 0) };
        var mask = new Node("mask", outer) { LocalScale = new Vector3(0.5f, 0.5f, 1f), LocalPosition = new Vector3(10, 20, 0) };
        mask.Rect.Pivot = Vector2.Zero;
        mask.Rect.SizeDelta = new Vector2(100, 100);
        var part = new Node("part", Root).AddComponent<Image>();

        Symbol.SetTargetClippingRect(mask, part);

        Assert.Equal(new Rect(15, 30, 25, 25), part.ClipRect);
        // A null mask leaves the earlier clip rectangle in place; it does not clear it.
        Symbol.SetTargetClippingRect(null, part);
        Assert.Equal(new Rect(15, 30, 25, 25), part.ClipRect);
    }

    [Fact]
    public void A_symbol_lights_dims_animates_and_resets()
    {
        // Set here so that the expected byte is known: 0.4 * 255 = 102.
        SlotClientDataManager.Get().symbolDimmedColor = new Color(0.4f, 0.4f, 0.4f, 1f);
        var symbol = Pool(5).GetSymbolOff(5)!;
        symbol.Node.SetParent(Root, false);
        symbol.Node.SetActive(true);

        Assert.True(symbol.skeleton_graphic!.Node.ActiveSelf);
        Assert.False(symbol.img_symbol!.Node.ActiveSelf);
        // Dimming colours the hidden picture as well as the visible skeleton, so a later switch
        // between them keeps the tint.
        symbol.Dimmed();
        Assert.Equal(new Color32(102, 102, 102, 255), symbol.img_symbol.GetColor().ToColor32());
        Assert.Equal(new Color32(102, 102, 102, 255), symbol.skeleton_graphic.GetColor().ToColor32());
        symbol.Light();
        Assert.Equal(Color.White, symbol.img_symbol.GetColor());

        Assert.True(symbol.GetAnimationDuration(Consts_Common.MOTION_WIN) > 0.5f);
        symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
        Assert.Equal(Consts_Common.MOTION_WIN, symbol.skeleton_graphic.AnimationState!.GetCurrent(0)!.Animation.Name);
        // An unknown motion is ignored: the win motion stays current, and the unknown one reports
        // a duration of 0.
        symbol.SetAnimation("dance", true);
        Assert.Equal(Consts_Common.MOTION_WIN, symbol.skeleton_graphic.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, symbol.GetAnimationDuration("dance"));

        // Resetting brings the picture back and hides the skeleton, which is also put on its stop
        // motion.
        symbol.ResetAnimation();
        Assert.True(symbol.img_symbol.Node.ActiveSelf);
        Assert.False(symbol.skeleton_graphic.Node.ActiveSelf);
        Assert.Equal(Consts_Common.MOTION_STOP, symbol.skeleton_graphic.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_symbol_whose_skeleton_has_no_data_shows_its_picture()
    {
        var template = Template(Root, "Symbol_6");
        // Cleared on the template before it is instantiated, so the copy comes up without data and
        // falls back to its picture.
        template.Find("Skeleton")!.GetComponent<SkeletonGraphic>()!.SkeletonData = null;
        var symbol = EngineObject.Instantiate(template, Root).GetComponent<Symbol>()!;

        Assert.Null(symbol.skeleton_graphic);
        Assert.True(symbol.img_symbol!.Node.ActiveSelf);
        Assert.False(symbol.HasAnimation(Consts_Common.MOTION_WIN));
    }

    private static Node Template(Node parent, string name)
    {
        // Built with id 1 whatever the caller wants; the name given afterwards carries the id that
        // the pool reads.
        var node = SlotSymbolLayout.BuildTemplate<Symbol>(parent, "symboltest", 1, SlotClientDataManager.Get(), withSkeleton: true);
        node.Name = name;
        return node;
    }

    private static SymbolPoolManager Pool(params int[] ids) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager, Symbol>(new Node("pool", Root), "symboltest", ids, SlotClientDataManager.Get(), withSkeletons: true);

    private sealed class CountingSymbol : Symbol
    {
        /// <summary>
        /// Counts how often the depth is really applied, since UpdateDepth raises it before passing
        /// on to the base class.
        /// </summary>
        public int Updates;

        public override void UpdateDepth()
        {
            Updates++;
            base.UpdateDepth();
        }
    }
}
