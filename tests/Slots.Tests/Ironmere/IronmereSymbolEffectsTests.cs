/*
 * Checks what Ironmere symbols show in each state: the wild's glow, dimming, the free-spin mark,
 * the strip coin's faces, and a coin's label, sorting and counting sound. Most tests take a symbol
 * from the pool of the rig opened for that case, call one method and read the nodes, colours or
 * texts it left. The label test instead builds its coin by hand through Coin, because it needs one
 * whose jackpot pictures cannot be found.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The wild's eye glow, the dimming of the shown parts, the free-spin mark and the strip coins' two faces.</summary>
public sealed class IronmereSymbolEffectsTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private static Symbol_Ironmere Take(int id) => (Symbol_Ironmere)SymbolPoolManager.Instance!.GetSymbol(id)!;

    [Theory]
    [InlineData(9, true)]
    [InlineData(109, true)]
    [InlineData(4, false)]
    public void Only_a_wild_glows_its_eye_and_the_glow_restarts_when_it_is_shown_again(int id, bool glows)
    {
        var symbol = Take(id);

        // The pattern is false for a missing glow as well as for one switched off, so symbol 4
        // passes either way.
        Assert.Equal(glows, symbol.Fx_S09_S08_Ironeye_DefaultGO is { ActiveSelf: true });
        if (!glows)
        {
            return;
        }
        symbol.OffFx_S09_S08_Ironeye_DefaultGO();
        Assert.False(symbol.Fx_S09_S08_Ironeye_DefaultGO!.ActiveSelf);
        // The glow was switched off on its own node, so hiding and showing the symbol brings it
        // back only if the symbol restarts it on being shown.
        symbol.Node.SetActive(false);
        symbol.Node.SetActive(true);
        Assert.True(symbol.Fx_S09_S08_Ironeye_DefaultGO.ActiveSelf);
    }

    [Fact]
    public void Dimming_colours_only_the_shown_parts_and_lighting_whitens_them_all()
    {
        var scatter = Take(8);
        var veil = scatter.Fx_S09_Scatter_04_FailGO!.GetComponent<Image>()!;
        // A part that is shown and is not the veil; the veil serves as the part whose colour
        // dimming must leave alone.
        var picture = scatter.canvasRenderers.First(part => part.Node.ActiveSelf && part != veil);
        var veilColour = veil.GetColor();
        var dim = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();

        scatter.Dimmed();

        Assert.True(scatter.IsDimmed);
        Assert.Equal((Color)dim, picture.GetColor());
        Assert.Equal(veilColour, veil.GetColor());

        scatter.Light();

        Assert.False(scatter.IsDimmed);
        // Lighting does not skip the parts that dimming passed over: the veil turns white too.
        Assert.All(scatter.canvasRenderers, part => Assert.Equal((Color)Consts_Common.COLOR_WHITE, part.GetColor()));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_symbol_takes_the_free_spin_mark_of_the_spin_it_is_set_in(bool freeSpins, int type)
    {
        var symbol = Take(3);
        _rig.Spin.freespin_flag = freeSpins;

        // The symbol was taken before the flag was set, so the mark has to come from reading the
        // flag in this call.
        symbol.SetSymbolType();

        Assert.Equal(type, symbol.SymbolType);
    }

    [Fact]
    public void A_strip_coin_shows_its_background_only_on_the_blank_face_and_keeps_a_label_it_does_not_show()
    {
        var board = _rig.Manager.rollingRespin_Ironmere!;
        var dummy = board.GetAllRollingCashReelSymbols()[0].listChilds[0];

        // The label comes back from the call even though the blank face leaves the text empty.
        Assert.Equal("5", dummy.SetCash(false, "5", 2_000));
        Assert.False(dummy.IsCashFace);
        Assert.True(dummy.ImageBg!.Node.ActiveSelf);
        Assert.False(dummy.ImageFace!.Enabled);
        Assert.Equal(string.Empty, dummy.txtCash!.Content);

        dummy.SetCash(true, "5", 2_000);

        Assert.True(dummy.IsCashFace);
        Assert.False(dummy.ImageBg.Node.ActiveSelf);
        Assert.True(dummy.ImageFace.Enabled);
        // The label is a multiple of the bet: 5 * 2,000 = 10,000, written with a comma.
        Assert.Equal("10,000", dummy.txtCash.Content);
    }

    /// <summary>
    /// Builds a coin outside the pool, with or without its jackpot pictures; the caller has to
    /// destroy its node.
    /// </summary>
    private static Symbol_Ironmere_Cash Coin(bool withPictures)
    {
        var node = new Node("coin");
        var label = IronmereSymbolLayout.CashLabel(node, 100f);
        if (!withPictures)
        {
            foreach (var name in Symbol_Ironmere_Cash.pathCashImages)
            {
                // The pictures are known by node name, so renaming them hides them from the coin.
                // It has to happen before the component is added below.
                label.Node.Find(name)!.Name = "Plate";
            }
        }
        var coin = node.AddComponent<Symbol_Ironmere_Cash>();
        coin.symbol_id = Consts_Ironmere.SYMBOL_CASH;
        return coin;
    }

    /// <summary>
    /// Name of the picture shown, or null when none is. SingleOrDefault throws on two, so a picture
    /// left on from an earlier label fails the test.
    /// </summary>
    private static string? Picture(Symbol_Ironmere_Cash coin) => coin.listCashImages.SingleOrDefault(picture => picture is { ActiveSelf: true })?.Name;

    [Theory]
    [InlineData("MEGA", true, "", "Mega")]
    [InlineData("MINI", true, "", "Mini")]
    [InlineData("mega", true, "", null)]
    [InlineData("5", true, "5 bets", null)]
    [InlineData("MAJOR", false, "MAJOR", null)]
    [InlineData("", true, "", null)]
    public void A_jackpot_word_shows_its_picture_a_multiple_its_amount_and_a_coin_without_its_picture_the_word(string label, bool withPictures, string text, string? picture)
    {
        // "5 bets" is a marker: attribute arguments must be constants, while the total bet is
        // known only once the rig is open.
        string expected = text == "5 bets" ? SlotStringUtil.GetComma(5 * SlotRuleManager.Instance!.TotalBet) : text;
        var coin = Coin(withPictures);
        // An earlier jackpot label is set first, so the rows expecting no picture or no text also
        // prove that the old one is cleared. "mega" matches no picture, as case counts, and is no
        // number, so it shows nothing.
        coin.SetCashText("MAJOR");

        coin.SetCashText(label);

        Assert.Equal(label, coin.Multi);
        Assert.Equal(expected, coin.txtCash!.Content);
        Assert.Equal(picture, Picture(coin));
        Node.Destroy(coin.Node);
    }

    [Fact]
    public void A_coin_put_back_draws_in_its_own_layer_again_after_the_reel_let_it_draw_in_its_order()
    {
        var coin = (Symbol_Ironmere_Cash)Take(10);

        // Puts the coin in the state the reel leaves it in, so the reset has something to undo.
        coin.SetOffCashSorting();
        Assert.False(coin.canvas!.OverrideSorting);

        coin.ResetAnimation();
        Assert.True(coin.canvas.OverrideSorting);
    }

    [Theory]
    [InlineData(1, nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1))]
    [InlineData(5, nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd5))]
    [InlineData(6, nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd6))]
    [InlineData(0, nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd6))]
    public void The_counting_sound_follows_the_coin_s_place_in_the_count(int index, string sound)
    {
        // Places 1 to 5 are tested at both ends and have their own sound; 6 and the out-of-range 0
        // share the last one.
        Symbol_Ironmere_Cash.PlaySoundFinished(index);

        Assert.True(SlotSoundManager.Instance!.GetSound(sound)!.IsPlaying);
    }
}
