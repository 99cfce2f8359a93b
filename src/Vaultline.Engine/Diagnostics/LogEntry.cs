namespace Vaultline.Engine;

/// <summary>One line of the <see cref="Log"/> capture, as tests read it back: the level and the message without the time stamp.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
