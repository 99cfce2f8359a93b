using System.Globalization;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// The one way the read-backs read remote configuration: the service's value for a key (the activated remote value, or
/// the registered default, or the empty value), logged as it is read, as text, switch or number. Numbers are parsed
/// culture-invariant; a value that is not a number, NaN, or (for a float) beyond the float range keeps the caller's
/// value in force, and a conversion to int saturates at the int range instead of overflowing. The value of the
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

    /// <summary>The value as a float, or <paramref name="fallback"/> when it is no finite float.</summary>
    public static float Float(string key, float fallback)
    {
        if (!TryNumber(key, out double number)) return fallback;
        float narrowed = (float)number;
        return float.IsFinite(narrowed) ? narrowed : fallback;
    }

    /// <summary>The value as a number truncated towards zero (3.9 gives 3) and held to the int range, or <paramref name="fallback"/> when it is no number.</summary>
    public static int Truncated(string key, int fallback)
    {
        if (!TryNumber(key, out double number)) return fallback;
        if (number >= int.MaxValue) return int.MaxValue;
        if (number <= int.MinValue) return int.MinValue;
        return (int)number;
    }

    private static bool TryNumber(string key, out double number) =>
        double.TryParse(Get(key).StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number) && !double.IsNaN(number);
}
