namespace Cardlume.LocalServer.Content;

/// <summary>A slot machine of the slot list; its id is also the key of its content pack.</summary>
public sealed record SlotMachineDefinition(string GameId, string Theme, string Type, int Order, int Level, long Jackpot);
