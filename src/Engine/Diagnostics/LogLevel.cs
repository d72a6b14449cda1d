/*
 * Tags each log line so sinks can route or filter it.
 */
namespace Shatterhouse.Engine;

public enum LogLevel
{
    Info,
    Error,
}
