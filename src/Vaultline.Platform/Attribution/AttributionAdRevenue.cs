namespace Vaultline.Platform.Attribution;

/// <summary>
/// Stand-in for the attribution SDK's ad-revenue extension: once started, every ad-revenue report is appended to
/// <c>attribution.jsonl</c> as an "adRevenue" line with its networks, revenue, currency and extra parameters. Reports
/// before <see cref="Start"/> are dropped, as the extension is not listening yet, and leave an "adRevenueDropped"
/// line. Starts afresh at every launch.
/// </summary>
public static class AttributionAdRevenue
{
    static AttributionAdRevenue() => ResetForLaunch();

    public static bool IsStarted { get; private set; }

    public static void Start()
    {
        if (IsStarted) return;
        IsStarted = true;
        AttributionSdk.File.Append(writer => writer.WriteString("event", "adRevenueStart"));
    }

    public static void LogAdRevenue(string monetizationNetwork, AdRevenueMediationNetwork mediationNetwork, double revenue, string currency,
        IReadOnlyDictionary<string, string>? additionalParameters)
    {
        if (!IsStarted)
        {
            Engine.Log.Warning("Attribution ad-revenue extension is not started; report dropped");
            AttributionSdk.File.Append(writer => writer.WriteString("event", "adRevenueDropped"));
            return;
        }
        AttributionSdk.File.Append(writer =>
        {
            writer.WriteString("event", "adRevenue");
            writer.WriteString("monetizationNetwork", monetizationNetwork);
            writer.WriteString("mediationNetwork", mediationNetwork.ToString());
            if (double.IsFinite(revenue)) writer.WriteNumber("revenue", revenue);
            else writer.WriteString("revenue", revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("currency", currency);
            writer.WriteStartObject("parameters");
            if (additionalParameters != null)
                foreach (var pair in additionalParameters) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
        });
    }

    private static void ResetForLaunch() => IsStarted = false;
}
