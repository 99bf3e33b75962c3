/*
 * Selects what a timeline drives: Color targets slots, the others bones.
 */
namespace Cardlume.Engine;

internal enum SkeletonTimelineKind
{
    Rotate,
    Translate,
    Scale,
    Color,
}
