using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.Touchpad;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// The safe dial: dragging across its touch pad turns <see cref="pos"/> about its Z axis (ticking as it goes);
/// pressing stops the detector and letting go starts it again (the lock image goes white again 1 s after a wrong
/// touch, and the pad comes back 4 s after the release). <see cref="OnPasswordCrack"/> springs the dial back toward its
/// rest rotation, a fifth of the way every 0.05 s, until it is within <see cref="RestAngle"/> degrees of it. The first
/// live instance of a scene is <see cref="instance"/>.
/// </summary>
public sealed class lockerLock : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float DegreesPerAxis = 20f;
    public const float RestAngle = 1f;

    private static lockerLock? live;

    public TouchPad? pad;
    public bool turnLeft, turnright;
    public RectTransform? pos;
    public Quaternion tempPos = Quaternion.Identity;
    public AudioSource? aud;
    public AudioClip? clip;
    public AudioClip? tempClip;
    public AudioClip? lockSpin;
    public AudioClip? successClip;
    public AudioClip? wrong;
    public Image? pin;
    public bool wrongSignal, valueOnWrong, rightValue, tempval;

    static lockerLock() => ResetForLaunch();

    public static lockerLock? instance => live.IsAlive() ? live : null;

    public override void Awake()
    {
        if (instance == null) live = this;
        if (pos != null) tempPos = pos.Transform.LocalRotation;
        tempClip = aud?.Clip;
    }

    public override void Start()
    {
        if (instance == null) live = this;
    }

    public override void Update()
    {
        if (pad == null || pos == null) return;
        float x = pad.AxisX, y = pad.AxisY;
        if (x != 0f && aud != null && !aud.IsPlaying)
        {
            aud.Clip = tempClip;
            aud.Play();
        }
        float turn = (y - x) * DegreesPerAxis;
        if (turn == 0f) return;
        var t = pos.Transform;
        var e = Euler.FromQuaternion(t.LocalRotation);
        t.LocalRotation = Euler.ToQuaternion(e.X, e.Y, e.Z + turn);
    }

    public void OnPointerDown(PointerEventData data)
    {
        var detector = lockNumberdetect.instance;
        if (detector == null) return;
        detector.shoulddetect = false;
        if (detector.lockerImg != null) detector.lockerImg.Color = Color.White;
        tempval = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        var detector = lockNumberdetect.instance;
        if (detector == null) return;
        detector.shoulddetect = true;
        detector.chosenPicked = false;
        StartRoutine(AfterRelease());
        StartRoutine(PadBack());
    }

    public void OnPasswordCrack()
    {
        Log.Info("Crack");
        rightValue = true;
        if (pos == null) return;
        var t = pos.Transform;
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, tempPos, 0.2f);
        if (aud != null && !aud.IsPlaying)
        {
            aud.Clip = lockSpin;
            aud.Play();
        }
        if (AngleToRest(t.LocalRotation) <= RestAngle)
        {
            aud?.Stop();
            if (pad != null && (lockNumberdetect.instance?.index ?? 4) <= 3) pad.Enabled = true;
            rightValue = false;
            return;
        }
        Invoke(nameof(OnPasswordCrack), 0.05f);
    }

    private float AngleToRest(Quaternion rotation)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(rotation), Quaternion.Normalize(tempPos))), 1f);
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }

    private IEnumerator AfterRelease()
    {
        yield return Wait.Seconds(0.2f);
        if (tempval)
        {
            yield return Wait.Seconds(0.8f);
            var detector = lockNumberdetect.instance;
            if (detector != null)
            {
                detector.ToPlay = false;
                if (detector.lockerImg != null) detector.lockerImg.Color = Color.White;
            }
        }
        else if (!rightValue)
        {
            yield return Wait.Seconds(0.8f);
            valueOnWrong = true;
        }
    }

    private IEnumerator PadBack()
    {
        yield return Wait.Seconds(4f);
        if (pad != null) pad.Enabled = true;
    }

    private static void ResetForLaunch() => live = null;
}
