using System.Globalization;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad layer's diagnostic log: its lines reach the engine log only while
/// <see cref="MediationRemoteSettings.pluginLogsEnabled"/> is set (off by default). Ad units and keys are never passed
/// to it: callers name a unit with <see cref="AdUnitNames.Describe"/>.
/// </summary>
public abstract class DebugLog
{
    /// <summary>Writes the message as a warning.</summary>
    public static void Log(string message)
    {
        if (MediationRemoteSettings.pluginLogsEnabled) Engine.Log.Warning(message);
    }

    /// <summary>Writes the format filled with the arguments as an ordinary line.</summary>
    public static void LogFormat(string format, params object?[] args)
    {
        if (MediationRemoteSettings.pluginLogsEnabled) Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
