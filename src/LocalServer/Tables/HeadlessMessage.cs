using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>A message a player received at a headless table, with the table's clock when it was sent.</summary>
public readonly record struct HeadlessMessage(long Time, MessageId Id, byte[] Body);
