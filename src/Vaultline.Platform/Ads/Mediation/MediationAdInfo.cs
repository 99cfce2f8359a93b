using System.Globalization;

namespace Vaultline.Platform.Ads.Mediation;

/// <summary>
/// What the ad mediation SDK tells about one ad with each of its events: its unit, format, the network that filled
/// it, the placement and the revenue of its impression. Its text form leaves the unit out, so it can be logged.
/// </summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement,
    string Placement, double Revenue, string RevenuePrecision)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[AdInfo format: {AdFormat}, network: {NetworkName}, placement: {Placement}, revenue: {Revenue}, precision: {RevenuePrecision}]");
}
