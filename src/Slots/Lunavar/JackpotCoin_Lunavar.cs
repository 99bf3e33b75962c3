using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>A pickable jackpot coin: face down it shows its coin image; revealed it shows the badge of its grade.</summary>
public sealed class JackpotCoin_Lunavar : Component
{
    public const string CoinName = "Coin";

    public Node? imgCoin;

    private JackpotBadges_Lunavar? _badges;
    private bool is_open;

    /// <summary>The coin has been revealed (a refresh does not turn it back).</summary>
    public bool IsOpen => is_open;

    protected override void OnWake()
    {
        imgCoin = Node.Find(CoinName);
        _badges = new JackpotBadges_Lunavar(Node);
    }

    public bool IsGradeShown(JackpotGrade_Lunavar grade) => _badges?.IsShown(grade) == true;

    /// <summary>The coin image shows and every badge hides.</summary>
    public void Refresh()
    {
        imgCoin?.SetActive(true);
        (_badges ??= new JackpotBadges_Lunavar(Node)).Show(JackpotGrade_Lunavar.NONE);
    }

    /// <summary>The coin is revealed as <paramref name="grade"/>: only that badge shows; the coin image stays as it is.</summary>
    public void JackpotGrade(JackpotGrade_Lunavar grade)
    {
        is_open = true;
        (_badges ??= new JackpotBadges_Lunavar(Node)).Show(grade);
    }
}
