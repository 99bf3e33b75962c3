/*
 * Builds the rating canvas in code, then finds its buttons by path and wires them all to one local
 * function. Show returns at once; the rating comes later, from a click, through the callback. Each
 * call has its own canvas and answered flag.
 */
using System.Globalization;

namespace Cardlume.Platform;

/// <summary>The desktop review flow's panel: five star buttons and "Not now"; any of them answers once (0 for "Not now") and closes it.</summary>
public static class DesktopReviewPanel
{
    public const string NodeName = "[DesktopReview]";
    public const string LaterName = "btn_later";

    private const int SortingOrder = 530;

    public static void Show(Action<int> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var stars = new UiNode[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Centres run from x = -200 (i = 0) to 200 (i = 4); the names star1 to star5 must
            // match the lookup paths below.
            stars[i] = Ui.Button("star" + (i + 1).ToString(CultureInfo.InvariantCulture), "btn_gold", "*", 34f).Pos(-200f + i * 100f, -10f).Size(80f, 80f);
        }
        var root = Ui.Canvas(NodeName, SortingOrder).Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.5f),
            Ui.Image("panel", "panel_dark", ImageType.Sliced).Size(620f, 340f).Children(
                Ui.Text("title", "Enjoying Cardlume?", 32f).Pos(0f, 110f).Size(560f, 50f).NoRaycast(),
                Ui.Text("text", "Tap a star to rate it.", 24f).Pos(0f, 60f).Size(560f, 40f).Color(0.82f, 0.85f, 0.93f).NoRaycast(),
                Ui.Node("stars").Size(560f, 100f).Children(stars),
                Ui.Button(LaterName, "btn_dark", "Not now", 24f).Pos(0f, -120f).Size(220f, 64f))).Build();
        bool answered = false;

        void Close(int rating)
        {
            if (answered)
            {
                return;
            }
            // Set before the callback runs, so a repeated click cannot answer twice;
            // DesktopReviewService's SetResult would throw on a second call.
            answered = true;
            Component.Destroy(root);
            answer(rating);
        }

        for (int i = 1; i <= stars.Length; i++)
        {
            // A fresh copy per pass; capturing i itself would make every star report 6, its value
            // after the loop.
            int rating = i;
            root.Find("panel/stars/star" + rating.ToString(CultureInfo.InvariantCulture))!.GetComponent<Button>()!.OnClick.AddListener(() => Close(rating));
        }
        root.Find("panel/" + LaterName)!.GetComponent<Button>()!.OnClick.AddListener(() => Close(0));
    }
}
