/*
 * Turns a draw's result texts into a flat reward list and shows one card per reward. OnWake has to
 * find the grid and its first card before Init, which clones that card until there are enough,
 * fills or hides each, and lays out the grid once by hand. Cards are kept between calls, so their
 * number follows the longest list so far.
 */
using System.Numerics;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The skip-reward list: every reward of a draw on small cards in a grid. Cards are added as needed and never
/// removed; cards left from a longer list are hidden. A result of two entries takes two cards.
/// </summary>
public sealed class UIShopSkipReward : Component
{
    public List<LuckyBoxRewardData?> lstReward = [];
    public readonly List<ListItemSkipReward> lstItems = [];
    public Node? grid;

    public Action? CallBack { get; set; }

    protected override void OnWake()
    {
        lstReward = [];
        grid = Node.Find("Scroll View/Viewport/Content");
        if (grid?.Find("ItemSlot")?.GetComponent<ListItemSkipReward>() is { } first)
        {
            lstItems.Add(first);
        }
    }

    public void Init(IReadOnlyList<string> results, Action? action)
    {
        ArgumentNullException.ThrowIfNull(results);
        CallBack = action;
        lstReward.Clear();
        foreach (var result in results)
        {
            if (!result.Contains(',', StringComparison.Ordinal))
            {
                lstReward.Add(LuckyBoxRewardData.ParsReward(result));
            }
            else if (result.Split(',') is [var first, var second])
            {
                lstReward.Add(LuckyBoxRewardData.ParsReward(first));
                lstReward.Add(LuckyBoxRewardData.ParsReward(second));
            }
        }
        // The first card is the template, so without it no card is made. Eleven rewards with one
        // card present make ten copies.
        while (lstItems.Count < lstReward.Count && lstItems.Count > 0 && grid is not null)
        {
            var copy = EngineObject.Instantiate(lstItems[0].Node, grid, false);
            lstItems.Add(copy.GetComponent<ListItemSkipReward>()!);
        }
        for (int i = 0; i < lstItems.Count; i++)
        {
            var shown = i < lstReward.Count;
            lstItems[i].Node.SetActive(shown);
            if (shown)
            {
                lstItems[i].SetReward(lstReward[i], true);
            }
        }
        // The layout is enabled just for this pass; left on, it could overwrite the eleventh
        // card's position set below.
        if (grid?.GetComponent<GridLayoutGroup>() is { } layout)
        {
            layout.Enabled = true;
            layout.SetLayoutHorizontal();
            layout.SetLayoutVertical();
            layout.Enabled = false;
        }
        // Centres the eleventh card vertically between the first two: y values of -100 and -300
        // give -200. The test counts cards, so it also moves a hidden eleventh one.
        if (lstItems.Count >= 11)
        {
            var a = lstItems[0].Node.Rect.AnchoredPosition;
            var b = lstItems[1].Node.Rect.AnchoredPosition;
            var eleventh = lstItems[10].Node.Rect;
            eleventh.AnchoredPosition = new Vector2(eleventh.AnchoredPosition.X, (a.Y + b.Y) / 2f);
        }
    }
}
