using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.InGameCp;

/// <summary>
/// A promotion view on a menu button: while enabled it shows the picture of the next promoted app that is not
/// installed and moves on every <c>timeToRefreshCp</c> seconds of scaled time (0, or a negative time, keeps the first
/// picture: no rotation); a press opens that app's store page and sends a "CP_Click:" design event. All views of the run share one rotation index, so views on one screen show
/// different apps. A view hides itself when nothing is promoted or every promoted app is installed.
/// </summary>
public sealed class InGameCpHandling : Behaviour
{
    public enum CpType
    {
        Button = 0,
        Card = 1,
        LoadingImage = 2,
    }

    public static int counter;

    public string ScreenName = "";
    public CpType cpType;

    private int _installedCounter;

    static InGameCpHandling() => ResetForLaunch();

    public override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClickCP);

    public override void OnEnable()
    {
        var registry = CpInstalledChecking.instance;
        if (!registry.IsAlive() || registry!.ListFormFirebase.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        ShowCp();
    }

    public override void OnDisable() => CancelInvoke();

    public void ShowCp()
    {
        CancelInvoke();
        _installedCounter = 0;
        var registry = CpInstalledChecking.instance;
        if (!registry.IsAlive()) return;
        var list = registry!.ListFormFirebase;
        while (list.Count > 0)
        {
            counter = (counter + 1) % list.Count;
            var app = list[counter];
            if (!app.isInstalled)
            {
                var image = GetComponent<Image>();
                if (image != null) image.SpriteName = PictureOf(app);
                int refresh = registry.CpRemoteData.timeToRefreshCp;
                if (refresh > 0) Invoke(nameof(ShowCp), refresh);
                return;
            }
            if (++_installedCounter >= list.Count)
            {
                SceneObject.SetActive(false);
                return;
            }
        }
    }

    public void OnClickCP()
    {
        var registry = CpInstalledChecking.instance;
        if (!registry.IsAlive()) return;
        var list = registry!.ListFormFirebase;
        if (counter < 0 || counter >= list.Count) return;
        var app = list[counter];
        if (StorePage.For(app.bundleId) is { } page) Application.OpenURL(page);
        else DebugLog.Log("InGameCpHandling: no store page for a package identifier that is not a package name");
        GameplayAnalytics.DesignEvent("CP_Click:" + ScreenName + ":" + app.GameName);
    }

    private string? PictureOf(Cps app) => cpType switch
    {
        CpType.LoadingImage => app.CpImage,
        CpType.Card => app.CpImageCard,
        _ => app.CpImageBth,
    };

    private static void ResetForLaunch() => counter = -1;
}
