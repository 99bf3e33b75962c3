namespace Cardlume.Engine;

/// <summary>
/// A component that sets rects during the layout pass: first every width (parents first), then
/// every height, so that heights may depend on the widths just set (wrapped text).
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
