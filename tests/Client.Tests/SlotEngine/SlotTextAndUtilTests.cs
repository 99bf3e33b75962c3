/*
 * Checks the slot money and win texts and the UtilSlot helpers for win keys, nested JSON,
 * animation lengths and skeleton animations. The text theories compare whole strings, so spacing,
 * tags and Korean wording are part of what they fix. Tests that need nodes first register and load
 * an empty scene named Util, then build small node trees by hand.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot money texts and the shared slot helpers.</summary>
public sealed class SlotTextAndUtilTests : HostTest
{
    /// <summary>
    /// Grouping starts at 1,000, so negative numbers stay plain: -5000 has no comma. The largest
    /// long guards against overflow. For these inputs the two size methods return the same text
    /// whatever size, colour or side they are given.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1_005_020, "1,005,020")]
    [InlineData(1_000_000, "1,000,000")]
    [InlineData(-5000, "-5000")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void Money_is_grouped_by_threes_from_a_thousand_up(long number, string text)
    {
        Assert.Equal(text, SlotStringUtil.GetComma(number));
        Assert.Equal(text, SlotStringUtil.GetLastSize(number, 30f, true, "left"));
        Assert.Equal(text, SlotStringUtil.GetLastSizeColor(number, 30, "#FFFFFF"));
    }

    /// <summary>
    /// The colour starts at the last comma and includes it; a number without a comma is coloured
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("12,345", "12<#FDD31F>,345</color>")]
    [InlineData("1,234,567", "1,234<#FDD31F>,567</color>")]
    [InlineData("500", "<#FDD31F>500</color>")]
    public void The_last_group_of_a_number_is_coloured(string text, string coloured)
    {
        Assert.Equal(coloured, SlotStringUtil.GetLastColor(text, "#FDD31F"));
    }

    [Fact]
    public void The_free_spin_award_text_colours_the_amount_and_the_count_in_the_clients_language()
    {
        // The short overload supplies its own two colours, one for the amount and one for the
        // count; the long one takes them from the caller.
        Assert.Equal("라인 베팅 x <#FDD31F>1,500</color><br>프리 스핀 <#71F410>10</color>회", SlotStringUtil.GetColorTextLineBet(1500, 10));
        Assert.Equal("라인 베팅 x <#111111>5</color><br>프리 스핀 <#222222>3</color>회", SlotStringUtil.GetColorTextLineBet(5, "#111111", 3, "#222222"));
    }

    /// <summary>
    /// The amount is printed as given and not multiplied: 1,400 with a multiple of 7 stays 1,400. A
    /// multiple of 1 is left out, just like a single way. SymbolName looks up the word first, so
    /// TEN becomes 10.
    /// </summary>
    [Theory]
    [InlineData(3, "ELK", 4, 1_200L, 1L, "엘크 3개 (4방향) = 1,200")]
    [InlineData(4, "TEN", 2, 9_600L, 1L, "10 4개 (2방향) = 9,600")]
    [InlineData(3, "TURTLE", 2, 1_400L, 7L, "거북 3개 (2방향) X 7 = 1,400")]
    // One way: no ways' note and no gap where it would stand.
    [InlineData(5, "KRAKEN", 1, 300L, 1L, "크라켄 5개 = 300")]
    // A name the language file has no word for (a brand name) stays as it is.
    [InlineData(5, "DUNVALE", 1, 50L, 1L, "DUNVALE 5개 = 50")]
    public void The_all_ways_win_line_names_the_symbol_and_its_ways_in_the_clients_language(int count, string name, int ways, long amount, long multiple, string line) =>
        Assert.Equal(line, SlotStringUtil.WaysWinLine(count, SlotStringUtil.SymbolName(name), ways, amount, multiple));

    /// <summary>
    /// The first digit is dropped and each later one is a row: 1203 gives 2, 0, 3. The marker also
    /// keeps leading zeros alive, so 10000 still gives four reels at row 0. A lone marker gives no
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("1203", new[] { 2, 0, 3 })]
    [InlineData("10000", new[] { 0, 0, 0, 0 })]
    [InlineData("7", new int[0])]
    public void A_win_key_gives_the_row_of_each_reel_after_its_marker_digit(string key, int[] rows)
    {
        Assert.Equal(rows, UtilSlot.GetNumbers(key));
    }

    /// <summary>
    /// Blank input has its own message. The rest share one: a letter, a number beyond 32 bits, and
    /// a negative one, which would parse as an integer but is no key.
    /// </summary>
    [Theory]
    [InlineData("", "Input string cannot be null or empty.")]
    [InlineData("   ", "Input string cannot be null or empty.")]
    [InlineData("12a", "Input string is not a valid lineKey.")]
    [InlineData("99999999999", "Input string is not a valid lineKey.")]
    [InlineData("-12", "Input string is not a valid lineKey.")]
    public void A_bad_win_key_is_an_argument_error(string key, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => UtilSlot.GetNumbers(key));
        // An exact match also means that the exception carries no parameter name, since .NET would
        // append it to the message.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Nested_json_values_are_read_only_when_they_are_maps()
    {
        var result = SlotJson.Deserialize<SlotResultData>("""{"slotState":{"bonus":{"level":2},"list":[{"a":1},{"b":2}],"mixed":[{"a":1},3],"text":"x"}}""")!;
        var state = result.slotState!;

        // Whole numbers in nested maps are read as long, so the expected value needs its L.
        Assert.Equal(2L, UtilSlot.ConvertDictionary("bonus", state)!["level"]);
        Assert.Null(UtilSlot.ConvertDictionary("text", state));
        Assert.Null(UtilSlot.ConvertDictionary("missing", state));
        Assert.Equal(2, UtilSlot.ConvertDictionaryArray("list", state)!.Length);
        // A single element that is not a map makes the whole array null; the valid ones are not
        // returned alone.
        Assert.Null(UtilSlot.ConvertDictionaryArray("mixed", state));
        Assert.Null(UtilSlot.ConvertDictionaryArray("bonus", state));
    }

    [Fact]
    public void Animation_lengths_are_the_longest_of_the_active_parts_and_zero_without_any()
    {
        Scenes.Register("Util", _ => new Node("Util"));
        Host.LoadScene("Util");
        var root = new Node("fx");
        Assert.Equal(0f, UtilSlot.GetChildAnimatorMaxTime(root));
        Assert.Equal(0f, UtilSlot.GetChildSequenceMaxTime(root));

        var controller = new AnimatorController();
        controller.AddState("short", new AnimationClip("short", 0.5f, false));
        controller.AddState("long", new AnimationClip("long", 1.25f, false));
        new Node("a", root).AddComponent<Animator>().Controller = controller;
        // An Animator without a controller must be passed over without an error.
        new Node("b", root).AddComponent<Animator>();
        var hidden = new Node("c", root);
        var longer = new AnimatorController();
        longer.AddState("longest", new AnimationClip("longest", 9f, false));
        hidden.AddComponent<Animator>().Controller = longer;
        // Hidden parts do not count: with this one active the result would be 9 seconds, not 1.25.
        hidden.SetActive(false);

        Assert.Equal(1.25f, UtilSlot.GetChildAnimatorMaxTime(root));
        // Unlike the child version, this one looks at the node itself, and the root has no
        // Animator.
        Assert.Equal(0f, UtilSlot.GetAnimatorMaxTime(root));
        Assert.Equal(1f, UtilSlot.PlayDummyPunch(root));
    }

    [Fact]
    public void A_skeleton_plays_only_animations_it_has()
    {
        Scenes.Register("Util", _ => new Node("Util"));
        Host.LoadScene("Util");
        var skeleton = new Node("skeleton").AddComponent<SkeletonGraphic>();
        skeleton.SkeletonData = SymbolSkeletons.For("utiltest", 1, 100f, 100f);
        // Set to true so that the check below can see PlayAnimation turn it off.
        skeleton.UnscaledTime = true;

        var entry = UtilSlot.PlayAnimation(skeleton, Consts_Common.MOTION_WIN, true, 2f)!;
        Assert.Equal(2f, entry.TimeScale);
        Assert.False(skeleton.UnscaledTime);
        Assert.Null(UtilSlot.PlayAnimation(skeleton, "dance", true, 1f));
        // A name the skeleton lacks returns null and leaves the running animation in place.
        Assert.Same(entry, skeleton.AnimationState!.GetCurrent(0));
        // The duration is the clip's own length; the time scale of 2 set above does not shorten
        // it.
        Assert.Equal(1.2f, UtilSlot.GetAnimationDuration(skeleton, Consts_Common.MOTION_WIN));
        Assert.Equal(0f, UtilSlot.GetAnimationDuration(null, Consts_Common.MOTION_WIN));
        Assert.Contains(UtilSlot.GetAllAnimations(skeleton)!, clip => clip.Name == Consts_Common.MOTION_IDLE);
        Assert.Null(UtilSlot.GetAllSkins(null));

        UtilSlot.ResetAnimation(skeleton);
        Assert.Null(skeleton.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void The_localized_part_always_shows_its_english_variant()
    {
        Scenes.Register("Util", _ => new Node("Util"));
        Host.LoadScene("Util");
        var part = new Node("label");
        var ko = new Node("ko", part);
        var en = new Node("en", part);
        // English starts hidden and Korean shown, so the component has to change both. It does so
        // as it is added, before any frame is stepped.
        en.SetActive(false);
        part.AddComponent<SlotLocalizingObject>();

        Assert.False(ko.ActiveSelf);
        Assert.True(en.ActiveSelf);
    }

    /// <summary>
    /// The total is divided by the line bet and the fraction dropped: 1,500,000 / 500 is 3,000,
    /// while 999 / 1,000 is 0. A line bet of 0 gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(1_500_000L, 8, 500L, "라인 베팅 x 3,000 <br> 프리 스핀 8회")]
    [InlineData(1_500_000L, 10, 1_000L, "라인 베팅 x 1,500 <br> 프리 스핀 10회")]
    [InlineData(1_500_000L, 12, 0L, "라인 베팅 x 0 <br> 프리 스핀 12회")]
    [InlineData(999L, 3, 1_000L, "라인 베팅 x 0 <br> 프리 스핀 3회")]
    public void The_free_spin_end_text_gives_the_total_in_whole_line_bets_and_the_rounds_spins_in_the_clients_language(long total, int spins, long lineBet, string text) =>
        Assert.Equal(text, SubGameStateManager_Base.FreeSpinEndInfo(total, spins, lineBet));
}
