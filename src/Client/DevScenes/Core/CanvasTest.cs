using System.Globalization;
using System.Numerics;

namespace Cardlume.DevScenes;

/// <summary>A canvas scroll view filled with copies of an image: five columns of ten, two units apart.</summary>
public sealed class CanvasTest : Component
{
    public const string SceneName = nameof(CanvasTest);
    public const int Columns = 5;
    public const int Rows = 10;
    public const float Gap = 2f;

    public ScrollRect? ScoreView;
    public Node? Image;

    protected override void OnWake()
    {
        ScoreView = Node.Find("ScoreView")?.GetComponent<ScrollRect>();
        Image = ScoreView?.Content?.Find("Image");
        Node.Find("btn")?.GetComponent<Button>()?.OnClick.AddListener(static () => { });
    }

    /// <summary>Fills the content with named copies of the image, column by column, and widens it to hold them.</summary>
    public void DrawScore()
    {
        if (ScoreView?.Content is not { } content || Image is null)
        {
            return;
        }
        float w = Image.Rect.SizeDelta.X;
        float h = Image.Rect.SizeDelta.Y;
        float x = 0f;
        for (int c = 0; c < Columns; c++)
        {
            for (int r = 0; r < Rows; r++)
            {
                var copy = Instantiate(Image, content);
                copy.Name = c.ToString(CultureInfo.InvariantCulture) + "-" + r.ToString(CultureInfo.InvariantCulture);
                copy.LocalScale = Vector3.One;
                x = w * c + Gap * c + Gap;
                copy.LocalPosition = new Vector3(x, -(h * r + Gap * r + Gap), 0f);
                copy.SetActive(true);
            }
        }
        content.Rect.SizeDelta = new Vector2(w + x + Gap, content.Rect.SizeDelta.Y);
    }
}
