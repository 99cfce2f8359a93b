using System.Text;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// The door keypad. On its first frame it makes a four-digit code (digits 0 to 8) and prints it in one of the first
/// clues (never past the third), with random decoys in the others. Four digits submit an entry: the right code passes
/// (2 s later), a wrong one marks the clue it matches; the player has four compared entries and the fifth complete
/// entry fails the keypad 1 s later. A rewarded video skips it.
/// </summary>
public sealed class locker1Script : Behaviour
{
    public const string EventPrefix = "UI_Navigation:BankRobberyMode:DoorPuzzle:";

    private AudioSource? aud;
    private int[] codes = [];
    private int attempts;
    private int index;
    private int at = 4;

    public AudioClip? access;
    public Button[] buttons = [];
    public Text[] numbers = [];
    public Text? screen;
    public Color wrongColor = new(0.9f, 0.2f, 0.15f);
    public Color successColor = new(0.2f, 0.85f, 0.3f);
    public readonly WiredEvent OnPass = new();
    public readonly WiredEvent OnFailure = new();
    public Animator? screenAnim;
    public Image[] stillSprites = [];
    public Text? remainingTries;
    public string number_ = "";

    public override void OnEnable() => GameplayAnalytics.DesignEvent(EventPrefix + "Open_", GameConstants.currentLevel);

    public override void Start()
    {
        index = 0;
        attempts = 0;
        codes = new int[4];
        MakeCode();
        aud = GetComponent<AudioSource>();
    }

    public void Num(string number)
    {
        index++;
        if (index == 1 && screen != null) screen.Content = "";
        if (index > 4 || screen == null) return;
        screen.Content += number;
        if (index == 4) enter();
    }

    public void remove()
    {
        if (screen == null) return;
        if (index > 0)
        {
            index--;
            var kept = new StringBuilder();
            for (int i = 0; i < screen.Content.Length - 1; i++)
            {
                Log.Info(screen.Content[i].ToString());
                kept.Append(screen.Content[i]);
            }
            screen.Content = kept.ToString();
        }
        if (index == 0) screen.Content = "";
    }

    public void enter()
    {
        if (screen == null || screen.Content.Length != 4) return;
        at--;
        if (remainingTries != null) remainingTries.Content = "You have " + at + " tries to unlock";
        attempts++;
        if (attempts > 4)
        {
            Log.Info("failed");
            SetKeys(false);
            Invoke(nameof(Failed), 1f);
            return;
        }
        index = 0;
        if (screen.Content == number_)
        {
            Log.Info("Success");
            var clue = Clue(number_);
            if (clue != null) clue.Color = successColor;
            SetKeys(false);
            if (aud != null && access != null) aud.PlayOneShot(access);
            screenAnim?.Play("cuccess");
            Invoke(nameof(Passed), 2f);
            return;
        }
        aud?.Play();
        var matched = Clue(screen.Content);
        if (matched != null) matched.Color = wrongColor;
        screenAnim?.Play("wrong");
    }

    public void SkipLock() => PuzzleSkip.Show(RewardedVideoCompleted);

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            Time.TimeScale = 1f;
            GameplayAnalytics.DesignEvent(EventPrefix + "Skipped_", GameConstants.currentLevel);
            OnPass.Invoke();
        }
        PuzzleSkip.Completed();
    }

    /// <summary>The right code, then the clues: the code in a slot from 0 to the third (or the last, when there are fewer), decoys elsewhere.</summary>
    private void MakeCode()
    {
        number_ = "";
        for (int i = 0; i < 4; i++)
        {
            codes[i] = Rng.Range(0, 9);
            number_ += codes[i].ToString();
        }
        if (numbers.Length == 0) return;
        int slot = Rng.Range(0, Math.Min(2, numbers.Length - 1) + 1);
        numbers[slot].Content = number_;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i].Content == number_) continue;
            var decoy = new StringBuilder(4);
            for (int d = 0; d < 4; d++) decoy.Append(Rng.Range(0, 9));
            numbers[i].Content = decoy.ToString();
        }
    }

    private Text? Clue(string code)
    {
        for (int i = 0; i < numbers.Length; i++)
            if (numbers[i].Content == code) return numbers[i];
        return null;
    }

    private void SetKeys(bool interactable)
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].Interactable = interactable;
    }

    private void Passed()
    {
        GameplayAnalytics.DesignEvent(EventPrefix + "Successfull_", GameConstants.currentLevel);
        OnPass.Invoke();
    }

    private void Failed()
    {
        GameplayAnalytics.DesignEvent(EventPrefix + "Failed_", GameConstants.currentLevel);
        OnFailure.Invoke();
    }
}
