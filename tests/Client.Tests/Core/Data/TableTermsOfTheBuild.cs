using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

/// <summary>The game terms that the card tables of the build register, for the base layers' tests that run without the tables.</summary>
internal static class TableTermsOfTheBuild
{
    public static void Register()
    {
        TableGameTerms.Register(GameType.Poker7, PokerSubsystem.Poker7Terms);
        TableGameTerms.Register(GameType.Baduki, PokerSubsystem.BadukiTerms);
        TableGameTerms.Register(GameType.Holdem, HoldemSubsystem.Terms);
        TableGameTerms.Register(GameType.Baccarat, BaccaratSubsystem.Terms);
    }
}
