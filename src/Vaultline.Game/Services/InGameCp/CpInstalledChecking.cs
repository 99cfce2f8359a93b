using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Game.Services.InGameCp;

/// <summary>
/// The registry of promoted apps. The newest registry is <see cref="instance"/> and every registry is kept across scene
/// loads. On its first frame it asks the OS which apps of <see cref="CPData"/> are installed (once per run) and
/// promotes all of them in asset order; the remote record "rq_CpRemoteData", read back after the fetch, may then pick
/// the apps to promote and the rotation time. The promoted list is never emptied.
/// </summary>
public sealed class CpInstalledChecking : Behaviour
{
    public static CpInstalledChecking? instance;

    public CPsData CPData = new();
    public string JSON_CP_String = "";
    public CPRemoteData CpRemoteData = new();
    public List<Cps> ListFormFirebase = [];
    public string FirebaseString = MediationRemoteSettings.GameKeyPrefix + "CpRemoteData";

    static CpInstalledChecking() => ResetForLaunch();

    public override void Awake()
    {
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public override void Start()
    {
        foreach (var app in CPData.CPs)
        {
            app.isInstalled = IsAppInstalled(app.bundleId);
            ListFormFirebase.Add(app);
        }
    }

    /// <summary>Whether the device can launch the app with <paramref name="bundleId"/>; a failing lookup counts as not installed.</summary>
    public bool IsAppInstalled(string bundleId)
    {
        try
        {
            return HostActivity.Current.GetPackageManager().GetLaunchIntentForPackage(bundleId) != null;
        }
        catch (OsBridgeException e)
        {
            DebugLog.Log("exception " + e.Message);
            return false;
        }
    }

    public void setDefaultValues(Dictionary<string, object> defaults) => defaults[FirebaseString] = "";

    public void UpdateValueFromFirebasse()
    {
        JSON_CP_String = RemoteValues.Text(FirebaseString);
        if (RemoteJson.IsAbsent(JSON_CP_String)) return;
        var parsed = RemoteJson.Read<CPRemoteData>(JSON_CP_String, "");
        if (parsed == null) return;
        if (parsed.timeToRefreshCp < 0) parsed.timeToRefreshCp = 0;
        CpRemoteData = parsed;
        DebugLog.Log("CpInstalledChecking: " + JSON_CP_String);
        Promote(parsed.showCpForIndex);
    }

    /// <summary>Promotes the asset entries at <paramref name="indices"/>, in that order; indices outside the asset are skipped.</summary>
    private void Promote(int[]? indices)
    {
        if (indices == null || indices.Length == 0) return;
        var promoted = new List<Cps>(indices.Length);
        foreach (int i in indices)
        {
            if (i >= 0 && i < CPData.CPs.Length) promoted.Add(CPData.CPs[i]);
            else DebugLog.Log($"CpInstalledChecking: no promoted app at index {i}");
        }
        if (promoted.Count > 0) ListFormFirebase = promoted;
    }

    private static void ResetForLaunch() => instance = null;
}
