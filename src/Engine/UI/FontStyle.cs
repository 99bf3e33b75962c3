/*
 * Styles combine as bits: Bold (1) with Italic (2) gives BoldAndItalic (3).
 */
namespace Cardlume.Engine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
