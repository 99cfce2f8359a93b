using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// Plays one version of the career intro: it flies <see cref="CameraRig"/> along <see cref="Positions"/>, looking at
/// the matching <see cref="Targets"/>, one leg every <see cref="LegSeconds"/> with an eased start and stop, and shows
/// the captions one after another at their <see cref="CaptionTimes"/> (each caption types itself out when shown).
/// When the last leg ends it raises <see cref="Finished"/> once, which the scene wires to its loading screen.
/// Scaled time; it allocates nothing per frame.
/// </summary>
public sealed class IntroDirector : Behaviour
{
    public Transform? CameraRig;
    public Vector3[] Positions = [];
    public Vector3[] Targets = [];
    public float LegSeconds = 3.5f;
    public SceneObject[] Captions = [];
    public float[] CaptionTimes = [];
    public readonly WiredEvent Finished = new();

    private float elapsed;
    private int shownCaption = -1;
    private bool done;

    /// <summary>The length of the whole flight.</summary>
    public float Duration => Math.Max(Positions.Length - 1, 0) * LegSeconds;

    public override void OnEnable()
    {
        elapsed = 0f;
        shownCaption = -1;
        done = false;
        for (int i = 0; i < Captions.Length; i++) Captions[i].SetActive(false);
        Place(0f);
    }

    public override void Update()
    {
        if (done) return;
        elapsed += Time.DeltaTime;
        Place(elapsed);
        int due = shownCaption;
        while (due + 1 < Captions.Length && due + 1 < CaptionTimes.Length && elapsed >= CaptionTimes[due + 1]) due++;
        if (due != shownCaption)
        {
            if (shownCaption >= 0) Captions[shownCaption].SetActive(false);
            Captions[due].SetActive(true);
            shownCaption = due;
        }
        if (elapsed < Duration) return;
        done = true;
        Finished.Invoke();
    }

    private void Place(float time)
    {
        if (CameraRig == null || Positions.Length == 0 || Targets.Length < Positions.Length) return;
        int last = Positions.Length - 1;
        float legs = LegSeconds > 0f ? time / LegSeconds : last;
        int leg = Math.Clamp((int)MathF.Floor(legs), 0, Math.Max(last - 1, 0));
        float t = last == 0 ? 0f : Math.Clamp(legs - leg, 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        int next = Math.Min(leg + 1, last);
        CameraRig.Position = Vector3.Lerp(Positions[leg], Positions[next], eased);
        CameraRig.LookAt(Vector3.Lerp(Targets[leg], Targets[next], eased));
    }
}
