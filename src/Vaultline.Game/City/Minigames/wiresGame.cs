using System.Collections;
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// The wire panel: the top highlights cycle about once a second while one bottom highlight stays lit; a press on any
/// wire while the lit top and bottom highlights have the same index connects that wire (and lights the next bottom
/// one). Every press on a wire costs a try while <see cref="ShouldCount"/>; three connections pass the panel 1.5 s
/// later, and any press once the tries are used up fails it. Presses are read every physics step.
/// </summary>
public sealed class wiresGame : Behaviour
{
    public Image? bg;
    public Color[] bgs = [];
    public float threshold = 60f;
    public Text? trytext;
    public Color matchColor = new(1f, 0.8f, 0.2f);
    public Image[] circles = [];
    public Image[] circlesdown = [];
    public Image[] wires = [];
    public int[] que = [];
    public readonly WiredEvent OnPass = new();
    public readonly WiredEvent OnFailure = new();
    public bool ShouldCount = true;

    private int bgindex;
    private bool Solved;
    private int tries = 7;
    private int count1;
    private int count2;
    private bool hasTouched;
    private int index;
    private int index2 = 2;
    private int countSolves;
    private bool pressPending;
    private bool releasePending;
    private Vector2 pressAt;

    public int Tries => tries;
    public int Connected => countSolves;

    public override void Start()
    {
        que = new int[3];
        count1 = index;
        count2 = index2;
        StartRoutine(Top());
        StartRoutine(Bottom());
        if (trytext != null) trytext.Content = tries.ToString();
    }

    public void canCount(bool count) => ShouldCount = count;

    /// <summary>Notes presses and releases as they come, so a tap between two physics steps is not lost.</summary>
    public override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                pressPending = true;
                pressAt = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) releasePending = true;
        }
    }

    public override void FixedUpdate()
    {
        bool press = pressPending, release = releasePending;
        pressPending = releasePending = false;
        if (press && !hasTouched)
        {
            Log.Warning("touch");
            hasTouched = true;
            Press();
        }
        if (release) hasTouched = false;
    }

    private void Press()
    {
        if (tries < 1 && !Solved)
        {
            OnFailure.Invoke();
            StopAllRoutines();
            Solved = true;
        }
        if (Solved) return;
        for (int i = 0; i < wires.Length; i++)
        {
            var rect = wires[i].GetComponent<RectTransform>();
            if (rect == null || Vector2.Distance(rect.ScreenRect.Center, pressAt) > threshold) continue;
            if (ShouldCount)
            {
                tries--;
                if (trytext != null) trytext.Content = tries.ToString();
            }
            Match(wires[i]);
            return;
        }
    }

    private void Match(Image wire)
    {
        Log.Warning("index1 is " + index + " Index2 is " + index2);
        if (count1 != count2) return;
        if (bg != null && bgindex < bgs.Length) bg.Color = bgs[bgindex++];
        wire.Enabled = false;
        if (wire.Transform.ChildCount > 0) wire.Transform.GetChild(0).SceneObject.SetActive(true);
        countSolves++;
        StartRoutine(Bottom());
        if (countSolves <= 2) return;
        Log.Info("successful");
        Invoke(nameof(Pass), 1.5f);
        Solved = true;
        StopAllRoutines();
    }

    private IEnumerator Top()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(1f, 1.1f));
            for (int i = 0; i < circles.Length; i++) circles[i].Color = i == index ? matchColor : Color.White;
            count1 = index;
            index = (index + 1) % 3;
        }
    }

    private IEnumerator Bottom()
    {
        yield return Wait.Seconds(0.01f);
        for (int i = 0; i < circles.Length && i < circlesdown.Length; i++) circlesdown[i].Color = i == index2 ? matchColor : Color.White;
        count2 = index2;
        index2 = index2 == 0 ? 2 : index2 - 1;
    }

    private void Pass() => OnPass.Invoke();
}
