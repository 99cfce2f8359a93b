using System.Collections;
using Vaultline.Engine;
using Vaultline.Platform.Tweening;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// The lock pick: while it sways under the five pins, a tap pushes it up (its tween, with the sway frozen). A push that
/// meets a pin sets it and may rise to <see cref="PinTop"/>; one that meets none is held at <see cref="MissTop"/>. Back at
/// the bottom it can be tapped again. The fifth pin passes the lock 3 s later, once; a rewarded video skips it.
/// </summary>
#pragma warning disable CS8981 // The lock-pick panel names its behaviour by its lower-case name.
public sealed class lockpicker : Behaviour
#pragma warning restore CS8981
{
    public const string PinTag = "wire";
    public const float Bottom = -119.51f, MissTop = -40.74f, PinTop = -20f;

    private int index;
    private bool passed;
    private bool passScheduled;

    public TweenPosition? position;
    public Animator? anim;
    public RectTransform? pos;
    public bool touchable_ = true;
    public readonly WiredEvent OnPass = new();
    public bool collided;
    public Animator[] lockers = [];
    public AudioSource? aud;

    public int PinsSet => index;

    public override void Start() => StartRoutine(Watch());

    public void OnClickPositionChange()
    {
        if (!touchable_ || position == null) return;
        position.PlayForward();
        if (anim != null) anim.Speed = 0f;
        touchable_ = false;
        position.To.Y = PinTop;
    }

    public void Reset_(bool val) => touchable_ = val;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PinTag)) return;
        Log.Info("Collided with wire");
        var pinAnimator = other.GetComponent<Animator>();
        if (pinAnimator != null) pinAnimator.Enabled = true;
        index++;
        if (index > 4 && !passScheduled)
        {
            passScheduled = true;
            Invoke(nameof(pass), 3f);
        }
        collided = true;
        if (lockers.Length > index) lockers[index - 1].Enabled = true;
        aud?.Play();
    }

    public void SkipLock() => PuzzleSkip.Show(RewardedVideoCompleted);

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            Time.TimeScale = 1f;
            pass();
        }
        PuzzleSkip.Completed();
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            if (pos == null || position == null) continue;
            float y = pos.AnchoredPosition.Y;
            if (y <= Bottom)
            {
                if (anim != null) anim.Speed = 1f;
                collided = false;
                touchable_ = true;
            }
            else if (collided) continue;
            if (y >= MissTop) position.To.Y = MissTop;
        }
    }

    private void pass()
    {
        if (passed) return;
        passed = true;
        OnPass.Invoke();
    }
}
