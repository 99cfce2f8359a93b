using Vaultline.Engine;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// The safe dial's combination and its detector. On its first frame it draws three distinct positions of the dial
/// (never the first or the last) as the combination, tags them "wire" and prepares the first clue row; its trigger then
/// tells, after each release of the dial, whether the detector rests on the position wanted now: wrong turns the lock
/// red (and sounds once per touch), right sounds the click, springs the dial back and moves on to the next row. After
/// the third number the success sound plays and <see cref="OnPass"/> fires 4 s later. A dial with fewer than three
/// usable positions is refused with a log line. The first live instance of a scene is <see cref="instance"/>.
/// </summary>
public sealed class lockNumberdetect : Behaviour
{
    public const string CombinationTag = "wire";
    public const float PassDelay = 4f;

    private static lockNumberdetect? live;

    public bool shoulddetect;
    public Color detection = new(0.2f, 0.85f, 0.3f);
    public Image? lockerImg;
    public SceneObject[] pickers = [];
    public SceneObject[] picked = [];
    public bool chosenPicked;
    public Text[] nums = [];
    public Text[] nums2 = [];
    public Text[] nums3 = [];
    public SceneObject[] slots = [];
    public Text[] correctNums = [];
    public string[] numbs = [];
    public readonly WiredEvent OnPass = new();
    public bool ToPlay;
    public int index;

    private int count;
    private int plus;
    private int plus2;
    private int temp;
    private int countNums;

    static lockNumberdetect() => ResetForLaunch();

    public static lockNumberdetect? instance => live.IsAlive() ? live : null;

    public override void Start()
    {
        picked = new SceneObject[3];
        numbs = new string[3];
        if (instance == null) live = this;
        selectPickers();
    }

    public void selectPickers()
    {
        int usable = 0;
        for (int i = 1; i < pickers.Length - 1; i++)
            if (!pickers[i].CompareTag(CombinationTag)) usable++;
        if (usable < 3)
        {
            Log.Error($"Safe dial: {usable} usable positions (of {pickers.Length}) cannot hold a combination of three; the dial stays locked");
            return;
        }
        while (count < 3)
        {
            int a = Rng.Range(0, pickers.Length - 1);
            if (a == 0 || pickers[a].CompareTag(CombinationTag)) continue;
            numbs[count] = a.ToString();
            if (count < correctNums.Length)
            {
                correctNums[count].Content = numbs[count];
                correctNums[count].Enabled = false;
            }
            pickers[a].Tag = CombinationTag;
            picked[count] = pickers[a];
            count++;
        }
        selectOnePick();
    }

    public void selectOnePick()
    {
        if (plus < 3)
        {
            plus++;
            plus2++;
            FillRow();
        }
        for (int i = 0; i < picked.Length; i++) picked[i]?.SetActive(false);
        if (index <= 2) picked[index]?.SetActive(true);
        index++;
        if (index <= 3) return;
        chosenPicked = true;
        var dial = lockerLock.instance;
        if (dial != null)
        {
            dial.aud?.PlayOneShot(dial.successClip);
            if (dial.pad != null) dial.pad.Enabled = false;
        }
        Invoke(nameof(Pass), PassDelay);
    }

    public void ShowVideoSkipMIniGame()
    {
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!shoulddetect) return;
        var dial = lockerLock.instance;
        if (dial != null && !dial.tempval)
        {
            if (lockerImg != null) lockerImg.Color = new Color(1f, 0f, 0f, 1f);
            dial.tempval = true;
            if (!ToPlay)
            {
                ToPlay = true;
                if (dial.wrong != null) dial.aud?.PlayOneShot(dial.wrong);
            }
        }
        if (!other.CompareTag(CombinationTag)) return;
        Log.Info("Wire Detected");
        if (lockerImg != null) lockerImg.Color = detection;
        if (chosenPicked) return;
        if (dial != null)
        {
            dial.aud?.PlayOneShot(dial.clip);
            if (dial.pad != null) dial.pad.Enabled = false;
        }
        Invoke(nameof(ResetLocker), 0f);
        selectOnePick();
        chosenPicked = true;
    }

    /// <summary>The stage's clue row: the right number in slot 0 or 1, random decoys from 1 to 8 elsewhere.</summary>
    private void FillRow()
    {
        var row = plus2 switch { 1 => nums, 2 => nums2, _ => nums3 };
        if (plus2 >= 2 && plus2 - 2 < slots.Length) slots[plus2 - 2].SetActive(true);
        if (plus2 >= 2) Reveal(plus2 - 2);
        string right = numbs[plus2 - 1];
        int r = Rng.Range(0, 2);
        for (int i = 0; i < row.Length; i++)
        {
            if (i == r)
            {
                row[i].Content = right;
                continue;
            }
            string decoy;
            do decoy = Rng.Range(1, 9).ToString();
            while (decoy == right);
            row[i].Content = decoy;
        }
        countNums++;
    }

    private void Reveal(int entry)
    {
        if (entry >= correctNums.Length) return;
        correctNums[entry].Enabled = true;
        if (correctNums[entry].Transform.ChildCount > 0) correctNums[entry].Transform.GetChild(0).SceneObject.SetActive(false);
        temp++;
    }

    private void ResetLocker() => lockerLock.instance?.OnPasswordCrack();

    private void Pass() => OnPass.Invoke();

    private static void ResetForLaunch() => live = null;
}
