/*
 * Grades log entries by severity, rising from Info to Error.
 */
namespace Cardlume.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
