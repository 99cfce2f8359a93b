namespace Vaultline.Platform.Ads.Network;

/// <summary>How sure the network is of an impression's value.</summary>
public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}

/// <summary>What one impression paid: a whole number of millionths of the currency unit, the currency code and the precision.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision)
{
    internal static AdValue From(double revenue) =>
        new((long)Math.Round(revenue * 1_000_000d), AdRuntime.Config.Currency, AdValuePrecision.Estimated);
}
