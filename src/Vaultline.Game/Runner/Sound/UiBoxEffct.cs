using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>
/// The mystery box's burst: on the object named "imgshow" it sprays a copy of <see cref="intance"/> every
/// <see cref="delay"/> seconds; each copy (tagged "bum") flies off at a random speed and is gone after 1.5 s.
/// </summary>
public sealed class UiBoxEffct : Behaviour
{
    public const string SprayName = "imgshow";
    public const string SparkTag = "bum";

    public Template? intance;
    public float delay = 0.1f;
    public float timer;
    public float speedx, speedy;

    public override void Start()
    {
        if (!CompareTag(SparkTag)) return;
        speedx = Speed(Rng.Range(-15, 15));
        speedy = Speed(Rng.Range(-15, 15));
        Destroy(SceneObject, 1.5f);
    }

    /// <summary>A spark's speed from its draw: slow draws (−1, 0, 1) go 10 a frame.</summary>
    public static float Speed(int draw) => draw is >= -1 and <= 1 ? 10f : draw;

    public override void Update()
    {
        if (Name == SprayName)
        {
            timer += Time.DeltaTime;
            if (timer >= delay && intance != null)
            {
                timer = 0f;
                SceneObject.Instantiate(intance, Transform.Position, Transform.Rotation, Transform);
            }
        }
        if (CompareTag(SparkTag)) Transform.Translate(new Vector3(speedx, speedy, 0f));
    }
}
