using Vaultline.Engine;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Platform.Attribution;

/// <summary>
/// Stand-in for the install-attribution SDK. Lifecycle of a launch: <see cref="Initialize"/> with the developer key,
/// <see cref="Start"/>, and a moment later the service's answer to the start request, raised as
/// <see cref="OnRequestResponse"/> on a thread of the SDK's own (the game hands it to the main thread). What the SDK
/// was told, and its answer, go to <c>attribution.jsonl</c> in the data folder, one JSON line each; the developer key itself is never
/// written, only whether one was given. Everything starts afresh at every launch.
/// </summary>
public static class AttributionSdk
{
    public const string FileName = "attribution.jsonl";
    public const double ResponseSeconds = 0.2;

    internal static readonly JsonLinesFile File = new(FileName);

    static AttributionSdk() => ResetForLaunch();

    /// <summary>The service answered the start request.</summary>
    public static event Action<AttributionRequestResponse>? OnRequestResponse;

    public static bool IsInitialized { get; private set; }
    public static bool IsStarted { get; private set; }

    /// <summary>Initialises the SDK; <paramref name="callbackReceiver"/> is the scene object that receives its conversion callbacks.</summary>
    public static void Initialize(string devKey, string? appId, Behaviour? callbackReceiver)
    {
        IsInitialized = devKey.Length > 0;
        if (!IsInitialized) Log.Warning("Attribution SDK: no developer key, the SDK stays uninitialised");
        File.Append(writer =>
        {
            writer.WriteString("event", "init");
            writer.WriteBoolean("devKeyGiven", devKey.Length > 0);
            if (appId != null) writer.WriteString("appId", appId);
            writer.WriteString("receiver", callbackReceiver?.Name ?? "");
        });
    }

    public static void Start()
    {
        if (!IsInitialized || IsStarted) return;
        IsStarted = true;
        File.Append(writer => writer.WriteString("event", "start"));
        StandInClock.After(ResponseSeconds, () =>
        {
            var response = new AttributionRequestResponse(200, "ok");
            File.Append(writer =>
            {
                writer.WriteString("event", "requestResponse");
                writer.WriteNumber("statusCode", response.StatusCode);
                writer.WriteString("description", response.Description);
            });
            var listeners = OnRequestResponse;
            SdkThread.Run("attribution", () => listeners?.Invoke(response));
        });
    }

    private static void ResetForLaunch()
    {
        OnRequestResponse = null;
        IsInitialized = false;
        IsStarted = false;
    }
}
