/*
 * Severities numbered upwards from zero, so an unset level reads as Info.
 */
namespace Slidelock.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
