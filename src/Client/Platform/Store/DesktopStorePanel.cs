namespace Cardlume.Platform;

/// <summary>
/// The desktop store's own purchase screen, drawn over the game as a phone's store draws its sheet: the product,
/// its price and the buy and cancel buttons. Either button answers once and closes the panel.
/// </summary>
public static class DesktopStorePanel
{
    public const string NodeName = "[DesktopStore]";
    public const string BuyName = "btn_buy";
    public const string CancelName = "btn_cancel";

    private const int SortingOrder = 520;
    private static readonly Color Sheet = new(0.95f, 0.95f, 0.97f, 1f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.18f);

    /// <summary>Opens the panel for the product and its price text; the answer is true for buy.</summary>
    public static void Show(string product, string price, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var root = Ui.Canvas(NodeName, SortingOrder).Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.55f),
            Ui.Image("sheet").Anchors(0.5f, 0f, 0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(760f, 360f).Color(Sheet).Children(
                Ui.Text("store", "데스크톱 스토어", 24f).Pos(0f, 140f).Size(680f, 40f).Color(0.35f, 0.37f, 0.45f).NoRaycast(),
                Ui.Text("product", product, 34f).Pos(0f, 84f).Size(680f, 56f).Color(Ink).NoRaycast(),
                Ui.Text("price", price, 30f).Pos(0f, 28f).Size(680f, 48f).Color(Ink).NoRaycast(),
                Ui.Text("note", "테스트 구매입니다. 요금이 청구되지 않습니다.", 20f).Pos(0f, -22f).Size(680f, 32f).Color(0.35f, 0.37f, 0.45f).NoRaycast(),
                Ui.Button(CancelName, "btn_dark", "취소", 26f).Pos(-150f, -110f).Size(240f, 72f),
                Ui.Button(BuyName, "btn_green", "구매", 26f).Pos(150f, -110f).Size(240f, 72f))).Build();
        bool answered = false;

        void Close(bool buy)
        {
            if (answered)
            {
                return;
            }
            answered = true;
            Component.Destroy(root);
            answer(buy);
        }

        root.Find("sheet/" + BuyName)!.GetComponent<Button>()!.OnClick.AddListener(() => Close(true));
        root.Find("sheet/" + CancelName)!.GetComponent<Button>()!.OnClick.AddListener(() => Close(false));
    }
}
