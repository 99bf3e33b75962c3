using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>The four grade badges ("Grand", "Major", "Minor", "Mini") of a jackpot popup or coin, one shown at a time.</summary>
internal sealed class JackpotBadges_Lunavar
{
    public static readonly string[] Names = ["Mini", "Minor", "Major", "Grand"];

    private readonly Node?[] _badges = new Node?[Names.Length];

    public JackpotBadges_Lunavar(Node owner)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            _badges[i] = owner.Find(Names[i]);
        }
    }

    /// <summary>Only the badge of <paramref name="grade"/> shows; none for <see cref="JackpotGrade_Lunavar.NONE"/> or an unknown grade.</summary>
    public void Show(JackpotGrade_Lunavar grade)
    {
        for (int i = 0; i < _badges.Length; i++)
        {
            _badges[i]?.SetActive(i == (int)grade - 1);
        }
    }

    public bool IsShown(JackpotGrade_Lunavar grade) =>
        grade is > JackpotGrade_Lunavar.NONE and <= JackpotGrade_Lunavar.GRAND && _badges[(int)grade - 1] is { ActiveSelf: true };
}
