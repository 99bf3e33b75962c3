/*
 * Pairs a message with its level; equality compares both values.
 */
namespace Cardlume.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message);
