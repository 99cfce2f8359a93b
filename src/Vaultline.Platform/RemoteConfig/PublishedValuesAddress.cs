using System.Net;
using System.Text.Json;

namespace Vaultline.Platform.RemoteConfig;

/// <summary>
/// Reads the published values from an http address, for runs against a local test server. Only loopback addresses
/// are read (127.0.0.0/8, ::1, localhost), with no proxy and no redirects: the stand-in never reaches beyond the
/// machine. A request is bounded in time
/// and in size; whatever goes wrong is a <see cref="RemoteConfigException"/>, as a failed fetch of the real service.
/// </summary>
internal static class PublishedValuesAddress
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);
    public const int MaxBytes = 1 << 20;

    /// <summary>The address as a loopback http or https URI, or null with the reason why not.</summary>
    public static Uri? Check(string address, out string reason)
    {
        reason = "";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            reason = "not an absolute http or https address";
            return null;
        }
        bool loopback = uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
        if (!loopback)
        {
            reason = "not a loopback address";
            return null;
        }
        return uri;
    }

    public static async Task<Dictionary<string, string>> ReadAsync(string address)
    {
        var uri = Check(address, out string reason) ?? throw new RemoteConfigException($"remote values address refused ({reason})");
        try
        {
            using var handler = new HttpClientHandler { AllowAutoRedirect = false, UseProxy = false };
            using var client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxBytes };
            using var response = await client.GetAsync(uri).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new RemoteConfigException($"remote values server answered {(int)response.StatusCode}");
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            using var document = JsonDocument.Parse(body);
            return RemoteConfigSettings.PublishedValues(document.RootElement);
        }
        catch (Exception e) when (e is not RemoteConfigException)
        {
            throw new RemoteConfigException("remote values could not be read: " + e.Message);
        }
    }
}
