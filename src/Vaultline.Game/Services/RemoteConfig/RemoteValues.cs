using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// The one way the read-backs read remote configuration: the service's value for a key (the activated remote value, or
/// the registered default, or the empty value), logged as it is read, as text, switch or number. The value of the
/// mediation-settings key is not written to the log: it carries every ad unit and the mediation SDK key.
/// </summary>
public static class RemoteValues
{
    public static ConfigValue Get(string key)
    {
        var value = RemoteConfigService.GetValue(key);
        string shown = key == MediationRemoteSettings.remoteKey_MediationSettingAdIds ? $"({value.StringValue.Length} characters, not logged)" : value.StringValue;
        Log.Info("RemoteConfig::Getting Remote Value for Key: " + key + " Value:" + shown);
        return value;
    }

    public static string Text(string key) => Get(key).StringValue;

    public static bool Bool(string key) => Get(key).BooleanValue;

    public static double Number(string key) => Get(key).DoubleValue;

    /// <summary>The value as a number, truncated towards zero (3.9 gives 3).</summary>
    public static int Truncated(string key) => (int)Get(key).DoubleValue;
}
