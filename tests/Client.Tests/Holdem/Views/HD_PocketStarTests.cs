using System.Numerics;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem.Views;

/// <summary>The starting-hand stars beside the own cards, on the table's own layout.</summary>
public sealed class HD_PocketStarTests
{
    public static TheoryData<float, float[], int> Grades => new()
    {
        // grade, the five fills, the star the sparkle ends on (index)
        { 4.5f, [1f, 1f, 1f, 1f, 0.5f], 4 },
        { 2f, [1f, 1f, 0f, 0f, 0f], 1 },
        { 0.5f, [0.5f, 0f, 0f, 0f, 0f], 0 },
    };

    /// <summary>The stars fill one after another up to the grade, the last a half when the grade is, and the sparkle plays over the last one filled.</summary>
    [Theory]
    [MemberData(nameof(Grades))]
    public void The_stars_fill_to_the_grade_and_the_sparkle_lands_on_the_last(float grade, float[] fills, int last)
    {
        using var table = new HoldemTable();
        var stars = table.Host.FindComponent<HD_PocketStar>()!;
        Assert.False(stars.fxStar!.ActiveSelf);

        stars.SetStar(grade);
        for (int frame = 0; frame < 60 * 4 && stars.onStarUpdate is not null; frame++)
        {
            table.Host.Step();
        }

        Assert.Null(stars.onStarUpdate);
        Assert.Equal(fills, stars.lst_Star.Select(s => s.FillAmount));
        Assert.True(stars.fxStar.ActiveSelf);
        var star = stars.lst_Star[last].Node;
        var expected = star.LocalPosition + new Vector3(0f, star.Rect.SizeDelta.Y / 2f, 0f) + stars.trmStars!.LocalPosition;
        Assert.Equal(expected, stars.fxStar.LocalPosition);
        table.Host.StepSeconds(HD_PocketStar.FxStarTime + 0.1);
        Assert.False(stars.fxStar.ActiveSelf, "the sparkle plays once");
    }

    [Fact]
    public void Grade_zero_hides_the_stars()
    {
        using var table = new HoldemTable();
        var stars = table.Host.FindComponent<HD_PocketStar>()!;
        stars.SetStar(3f);
        table.Host.StepSeconds(1);

        stars.SetStar(0f);

        Assert.False(stars.trmStars!.ActiveSelf);
        Assert.False(stars.fxStar!.ActiveSelf);
        Assert.All(stars.lst_Star, s => Assert.Equal(0f, s.FillAmount));
    }
}
