namespace Vaultline.Engine;

/// <summary>How serious a <see cref="Log"/> line is; written into every line and kept in the capture.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
