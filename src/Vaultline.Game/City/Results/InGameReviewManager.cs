using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The rating prompt of the result scene. The result controller reports each completed level while the player has not
/// rated; at the remote threshold's completion of the run the prompt opens on its five stars and faces, plays its
/// attract animation and waits. Submit stores "rateUs" = 1 (and for four or five stars starts the store's review),
/// then the thank-you panel's continue hands back to the result controller; Later restarts the count and hands back at
/// once. It lives in the result scene on an object that stays active, with the prompt itself (<see cref="RateUsObject"/>)
/// hidden until it opens. The completion count belongs to the run and starts at 0 at every launch.
/// </summary>
public sealed partial class InGameReviewManager : Behaviour
{
    public const int StarCount = 5;

    public static InGameReviewManager? Instance;
    public static bool IsActiveReviewPanel;
    public static int _levelCompleteCounter;

    public Button? SelectStarBtn;
    public Text? SelectStartxt;
    public SceneObject? CongratulationPanel;
    public bool IsSubmit;
    public SceneObject? RateUsObject;
    public SceneObject[] stars = [];
    public SceneObject? StarsParent, EmojiParent;
    public SceneObject[] Emoji = [];
    public SceneObject? SubmitButton;
    public int ShowPanelValue;
    public bool isRateUSDone;

    private int rate_us_after_rewarded_val = 0;
    private int _rwdVideoCounter;
    private int rateusStars;

    static InGameReviewManager() => ResetForLaunch();

    /// <summary>The star index chosen last, 0 to 4.</summary>
    public int ChosenStar => rateusStars;

    public override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        if (!SettingsStore.HasKey(PersistedKeys.RateUs))
        {
            SettingsStore.SetInt(PersistedKeys.RateUs, 0);
            SettingsStore.Save();
        }
    }

    public override void OnEnable()
    {
        SelectStarBtn?.SceneObject.SetActive(true);
        SelectStarBtn?.OnClick.AddListener(StartHint);
    }

    public override void OnDisable() => SelectStarBtn?.OnClick.RemoveAllListeners();

    /// <summary>Counts a completed level and opens the prompt when the count reaches the remote threshold.</summary>
    public void OnLevelComplete()
    {
        _levelCompleteCounter++;
        Log.Info("InReviewPanel" + _levelCompleteCounter);
        if (_levelCompleteCounter != FirebaseConfig.rq_showreview) return;
        IsActiveReviewPanel = true;
        ShowReviewPanel();
    }

    public void ShowReviewPanel()
    {
        rateusStars = 0;
        foreach (var star in stars) star.SetActive(false);
        RateUsObject?.SetActive(true);
        EmojiParent?.SetActive(true);
        StarsParent?.SetActive(true);
        StartRoutine(AttractAnimation());
        FirebaseConfig.LogEvent("InGameReview_PanelOpen");
    }

    public void OnClickStar(int index)
    {
        ShowEmoji(index);
        rateusStars = index;
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i <= index);
        if (IsSubmit)
        {
            SubmitButton?.SetActive(false);
            SelectStarBtn?.SceneObject.SetActive(true);
        }
        else
        {
            SubmitButton?.SetActive(true);
            SelectStarBtn?.SceneObject.SetActive(false);
            SelectStartxt?.SceneObject.SetActive(false);
        }
    }

    public void ShowEmoji(int value)
    {
        GetComponent<AudioSource>()?.Play();
        for (int i = 0; i < Emoji.Length; i++) Emoji[i].SetActive(i == value);
    }

    public void OnClickSubmit()
    {
        FirebaseConfig.LogEvent("stars" + rateusStars);
        CitySound.ResumeAll();
        CitySound.Click();
        SettingsStore.SetInt(PersistedKeys.RateUs, 1);
        if (rateusStars > 2) RateAndReview();
        EmojiParent?.SetActive(false);
        StarsParent?.SetActive(false);
        CongratulationPanel?.SetActive(true);
    }

    /// <summary>The thank-you panel's continue button.</summary>
    public void Congratulation_Panel()
    {
        FirebaseConfig.LogEvent("InGameReview_ConintueClicked");
        isRateUSDone = true;
        IsActiveReviewPanel = false;
        RateUsObject?.SetActive(false);
        HandBack();
    }

    /// <summary>The later button: closes the prompt and starts the count again.</summary>
    public void OnClickCross()
    {
        FirebaseConfig.LogEvent("InGameReview_LaterClicked");
        _levelCompleteCounter = 0;
        CitySound.ResumeAll();
        CitySound.Click();
        rateusStars = 0;
        IsActiveReviewPanel = false;
        foreach (var star in stars) star.SetActive(false);
        if (rateusStars < Emoji.Length) Emoji[rateusStars].SetActive(false);
        RateUsObject?.SetActive(false);
        EmojiParent?.SetActive(false);
        StarsParent?.SetActive(false);
        HandBack();
    }

    /// <summary>
    /// Counts a rewarded video while the player has not rated, opening the prompt at every multiple of the rewarded-video
    /// interval; with no interval set (0), videos never open it.
    /// </summary>
    public void OnRewrdedVideoComplete()
    {
        if (isRateUSDone) return;
        _rwdVideoCounter++;
        if (rate_us_after_rewarded_val > 0 && _rwdVideoCounter % rate_us_after_rewarded_val == 0) ShowReviewPanel();
    }

    private static void HandBack()
    {
        var results = CompleteManager.Instance;
        if (!results.IsAlive()) return;
        if (CompleteManager.IsCompleteBkLevel) results!.BkComplete();
        if (CompleteManager.IsCompleteGPLevel) results!.GpComplete();
    }

    private static void ResetForLaunch()
    {
        Instance = null;
        IsActiveReviewPanel = false;
        _levelCompleteCounter = 0;
    }
}
