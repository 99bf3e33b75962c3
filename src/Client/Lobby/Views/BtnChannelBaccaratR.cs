namespace Cardlume.Lobby;

/// <summary>A Baccarat channel button: the doors of a table channel button, to the table of its channel's game.</summary>
public sealed class BtnChannelBaccaratR : BtnChannelTableR;
