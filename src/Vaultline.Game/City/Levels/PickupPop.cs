using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// What a pickup or a goal shows and sounds when taken: a burst of gold sparkles where it was, a rising pop, and its
/// amount ("+1", "+100 M") floating up from that spot over the screen and fading, for <see cref="Seconds"/>. Made by
/// <see cref="Show"/>; it removes itself and goes with its scene.
/// </summary>
public sealed class PickupPop : Behaviour
{
    public const float Seconds = 1.1f;
    public const float Rise = 1.4f;

    private static readonly Lazy<AudioClip> PopClip = new(() => ClipSynth.Sweep("Pickup Pop", Waveform.Sine, 520f, 1250f, 0.14f, 0.5f));

    private static readonly ParticlePuff Sparkle = ParticlePuff.Sparks with
    {
        Burst = 18,
        Spread = 180f,
        Speed = new Vector2(1.5f, 3.5f),
        Gravity = new Vector3(0f, -3f, 0f),
        StartColor = new Color(1f, 0.95f, 0.6f),
        EndColor = new Color(1f, 0.7f, 0.15f),
        Shape = PrimitiveShape.Sphere,
        Stretch = 0f,
    };

    private Vector3 from;
    private RectTransform? label;
    private Text? text;
    private float age;

    /// <summary>The amount's place on the screen as shares of its width and height, while it shows.</summary>
    public Vector2 ScreenShare { get; private set; }

    public static PickupPop Show(Vector3 world, string amount, Color color)
    {
        ParticleEmitter.Spawn(Sparkle, world, "Pickup Sparkle");
        var canvas = Ui.Canvas("Pickup Pop", 30);
        var pop = canvas.SceneObject.AddComponent<PickupPop>();
        var voice = canvas.SceneObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.PlayOneShot(PopClip.Value);
        pop.from = world;
        pop.text = Ui.Text(canvas, "Amount", amount, UiLayout.Center(240f, 60f), 44, color);
        pop.label = pop.text.RectTransform;
        pop.Place();
        Destroy(canvas.SceneObject, Seconds);
        return pop;
    }

    public override void Update()
    {
        age += Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        var camera = Camera.Main;
        if (label == null || text == null || camera == null || Screen.Width <= 0 || Screen.Height <= 0) return;
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        var seen = camera.WorldToScreenPoint(from + new Vector3(0f, 0.6f + Rise * t, 0f));
        bool ahead = seen.Z > 0f;
        ScreenShare = new Vector2(seen.X / Screen.Width, seen.Y / Screen.Height);
        label.AnchorMin = label.AnchorMax = ScreenShare;
        label.AnchoredPosition = Vector2.Zero;
        text.Color = text.Color.WithAlpha(ahead ? Math.Clamp((1f - t) * 2.5f, 0f, 1f) : 0f);
    }
}
