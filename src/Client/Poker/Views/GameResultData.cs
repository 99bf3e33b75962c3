namespace Cardlume.Poker;

/// <summary>One row of the end-of-hand result list: who, with which hand, won or lost how much.</summary>
public sealed record GameResultData(string nickname, string made, long resultMoney, bool isWin);
