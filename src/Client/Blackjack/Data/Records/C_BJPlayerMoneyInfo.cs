using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>What a player holds at the game server, off the table.</summary>
public sealed class C_BJPlayerMoneyInfo
{
    public string? pid;
    public long money;

    public static C_BJPlayerMoneyInfo Unpack(BJPlayerMoneyInfo table) => new() { pid = table.Pid, money = table.Money };
}
