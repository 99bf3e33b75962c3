/*
 * Lists languages Device.LanguageOf derives from a culture: zh-TW gives ChineseTraditional, zh-CN
 * ChineseSimplified, fr Unknown.
 */
namespace Cardlume.Engine;

public enum SystemLanguage
{
    Unknown,
    Korean,
    English,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
}
