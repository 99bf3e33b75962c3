using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// One dealing message of a round: its step, the cards each hand shows in dealing order (a card not
/// yet turned over is <see cref="CardType.Back"/>, the gold card in the place of the card it came out
/// before is <see cref="CardType.Cut"/>), the shoe as it stands after them, and how long the client
/// takes to show it.
/// </summary>
public sealed record BaccaratBeat(BaccaratGameStep Step, CardType[] Player, CardType[] Banker, int LeftCardCnt, CardType NextShoeCard, int DurationMs);
