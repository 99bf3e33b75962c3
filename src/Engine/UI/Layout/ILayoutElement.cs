namespace Cardlume.Engine;

/// <summary>
/// Sizes a node offers to the layout: minimum, preferred and flexible (a share of what is left;
/// negative means "no opinion"). When several components of a node offer sizes, the one with the
/// highest <see cref="LayoutPriority"/> that has an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
