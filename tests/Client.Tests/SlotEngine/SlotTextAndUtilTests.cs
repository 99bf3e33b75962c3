using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot money texts and the shared slot helpers.</summary>
public sealed class SlotTextAndUtilTests : HostTest
{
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

    [Theory]
    [InlineData("12,345", "12<#FDD31F>,345</color>")]
    [InlineData("1,234,567", "1,234<#FDD31F>,567</color>")]
    [InlineData("500", "<#FDD31F>500</color>")]
    public void The_last_group_of_a_number_is_coloured(string text, string coloured)
    {
        Assert.Equal(coloured, SlotStringUtil.GetLastColor(text, "#FDD31F"));
    }

    [Fact]
    public void The_free_spin_award_text_colours_the_amount_and_the_count()
    {
        Assert.Equal("Line Bet x <#FDD31F>1,500</color>\nin <#71F410>10</color> Free Spins", SlotStringUtil.GetColorTextLineBet(1500, 10));
        Assert.Equal("Line Bet x <#111111>5</color>\nin <#222222>3</color> Free Spins", SlotStringUtil.GetColorTextLineBet(5, "#111111", 3, "#222222"));
    }

    [Theory]
    [InlineData("1203", new[] { 2, 0, 3 })]
    [InlineData("10000", new[] { 0, 0, 0, 0 })]
    [InlineData("7", new int[0])]
    public void A_win_key_gives_the_row_of_each_reel_after_its_marker_digit(string key, int[] rows)
    {
        Assert.Equal(rows, UtilSlot.GetNumbers(key));
    }

    [Theory]
    [InlineData("", "Input string cannot be null or empty.")]
    [InlineData("   ", "Input string cannot be null or empty.")]
    [InlineData("12a", "Input string is not a valid lineKey.")]
    [InlineData("99999999999", "Input string is not a valid lineKey.")]
    [InlineData("-12", "Input string is not a valid lineKey.")]
    public void A_bad_win_key_is_an_argument_error(string key, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => UtilSlot.GetNumbers(key));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Nested_json_values_are_read_only_when_they_are_maps()
    {
        var result = SlotJson.Deserialize<SlotResultData>("""{"slotState":{"bonus":{"level":2},"list":[{"a":1},{"b":2}],"mixed":[{"a":1},3],"text":"x"}}""")!;
        var state = result.slotState!;

        Assert.Equal(2L, UtilSlot.ConvertDictionary("bonus", state)!["level"]);
        Assert.Null(UtilSlot.ConvertDictionary("text", state));
        Assert.Null(UtilSlot.ConvertDictionary("missing", state));
        Assert.Equal(2, UtilSlot.ConvertDictionaryArray("list", state)!.Length);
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
        new Node("b", root).AddComponent<Animator>();
        var hidden = new Node("c", root);
        var longer = new AnimatorController();
        longer.AddState("longest", new AnimationClip("longest", 9f, false));
        hidden.AddComponent<Animator>().Controller = longer;
        hidden.SetActive(false);

        Assert.Equal(1.25f, UtilSlot.GetChildAnimatorMaxTime(root));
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
        skeleton.UnscaledTime = true;

        var entry = UtilSlot.PlayAnimation(skeleton, Consts_Common.MOTION_WIN, true, 2f)!;
        Assert.Equal(2f, entry.TimeScale);
        Assert.False(skeleton.UnscaledTime);
        Assert.Null(UtilSlot.PlayAnimation(skeleton, "dance", true, 1f));
        Assert.Same(entry, skeleton.AnimationState!.GetCurrent(0));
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
        en.SetActive(false);
        part.AddComponent<SlotLocalizingObject>();

        Assert.False(ko.ActiveSelf);
        Assert.True(en.ActiveSelf);
    }

    [Theory]
    [InlineData(1_500_000L, 8, 500L, "Line Bet x 3,000 \n in 8 Free Spins")]
    [InlineData(1_500_000L, 10, 1_000L, "Line Bet x 1,500 \n in 10 Free Spins")]
    [InlineData(1_500_000L, 12, 0L, "Line Bet x 0 \n in 12 Free Spins")]
    [InlineData(999L, 3, 1_000L, "Line Bet x 0 \n in 3 Free Spins")]
    public void The_free_spin_end_text_gives_the_total_in_whole_line_bets_and_the_rounds_spins(long total, int spins, long lineBet, string text) =>
        Assert.Equal(text, SubGameStateManager_Base.FreeSpinEndInfo(total, spins, lineBet));
}
