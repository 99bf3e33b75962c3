/*
 * Checks how ReplaceJosa resolves Korean particle markers such as (이)가 from the syllable before
 * them. A final consonant selects one form and an open syllable the other: 책 takes 이, 사과 takes 가.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class StringUtilKRTests
{
    /// <summary>
    /// For (으)로, a final ㄹ counts as open, so 서울 takes 로. Digits and Latin letters take the open
    /// form, colour tags are looked through, and a marker at the very start takes the consonant
    /// form.
    /// </summary>
    [Theory]
    [InlineData("사과(이)가", "사과가")]
    [InlineData("책(이)가", "책이")]
    [InlineData("책(을)를", "책을")]
    [InlineData("나(을)를", "나를")]
    [InlineData("책(와)과", "책과")]
    [InlineData("나(와)과", "나와")]
    [InlineData("철수(은)는", "철수는")]
    [InlineData("영숙(아)야", "영숙아")]
    [InlineData("친구(이)여", "친구여")]
    [InlineData("님(이)여", "님이여")]
    [InlineData("나무(이)라", "나무라")]
    [InlineData("곰(이)라", "곰이라")]
    [InlineData("서울(으)로", "서울로")]
    [InlineData("집(으)로", "집으로")]
    [InlineData("바다(으)로", "바다로")]
    [InlineData("물(을)를", "물을")]
    [InlineData("3(이)가", "3가")]
    [InlineData("Tom(은)는", "Tom는")]
    [InlineData("(이)가 먼저", "이 먼저")]
    [InlineData("(으)로", "으로")]
    [InlineData("[ff0000]바람[-](은)는", "[ff0000]바람[-]은")]
    [InlineData("[ff0000]서울[-](으)로", "[ff0000]서울[-]로")]
    [InlineData("[-](을)를", "[-]를")]
    [InlineData("철수(와)과 영희(이)가 왔다", "철수와 영희가 왔다")]
    [InlineData("(이) 그냥 괄호", "(이) 그냥 괄호")]
    public void ReplaceJosa_picks_the_form_that_fits_the_syllable_before(string text, string expected)
    {
        Assert.Equal(expected, StringUtilKR.ReplaceJosa(text));
    }
}
