using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Lets a <see cref="ThirdPersonCamera"/> on the same object look into rooms: every frame the walls between the camera
/// and its target's feet, waist and head, and between the camera and the floor round the target (behind it towards
/// the camera and to either side), are drawn see-through (<see cref="FadedAlpha"/>) instead of pulling the camera
/// in, and each is drawn solid again as soon as it is out of the way. Only what the camera sees changes; the walls
/// keep blocking walkers and shots. A faded wall swaps to a see-through copy of its material, made once per material;
/// nothing else is allocated.
/// </summary>
public sealed class CameraCutaway : Behaviour
{
    public const int MaxFaded = 32;
    public const float FadedAlpha = 0.22f;

    private static readonly float[] SightHeights = [0.25f, 1f, 1.7f];

    /// <summary>Floor points round the target that the camera should see: (metres back towards the camera, metres to the right).</summary>
    private static readonly Vector2[] FloorPoints = [new(1.5f, 0f), new(3f, 0f), new(4.5f, 0f), new(0.5f, 2.5f), new(0.5f, -2.5f)];

    private readonly RaycastHit[] hits = new RaycastHit[16];
    private readonly MeshRenderer?[] fadedRenderers = new MeshRenderer?[MaxFaded];
    private readonly Material?[] originals = new Material?[MaxFaded];
    private readonly bool[] seen = new bool[MaxFaded];
    private readonly Dictionary<Material, Material> seeThrough = [];
    private int count;

    /// <summary>How many walls are see-through now.</summary>
    public int FadedCount => count;

    /// <summary>Fades what stands between <paramref name="eye"/> and <paramref name="target"/> this frame, and restores the rest.</summary>
    public void Clear(Vector3 eye, Transform target)
    {
        for (int i = 0; i < count; i++) seen[i] = false;
        var root = target.Root;
        var feet = target.Position;
        for (int s = 0; s < SightHeights.Length; s++) FadeAlong(feet + new Vector3(0f, SightHeights[s], 0f), eye, root);
        var back = new Vector3(eye.X - feet.X, 0f, eye.Z - feet.Z);
        if (back.LengthSquared() > 1e-4f)
        {
            back = Vector3.Normalize(back);
            var right = new Vector3(-back.Z, 0f, back.X);
            for (int p = 0; p < FloorPoints.Length; p++)
                FadeAlong(feet + back * FloorPoints[p].X + right * FloorPoints[p].Y + new Vector3(0f, 0.1f, 0f), eye, root);
        }
        for (int i = count - 1; i >= 0; i--)
        {
            if (!seen[i]) Restore(i);
        }
    }

    private void FadeAlong(Vector3 from, Vector3 eye, Transform root)
    {
        var toEye = eye - from;
        float length = toEye.Length();
        if (length < 0.1f) return;
        int n = Physics.RaycastNonAlloc(from, toEye / length, hits, length);
        for (int h = 0; h < n; h++)
        {
            var obj = hits[h].SceneObject;
            if (obj.Transform.Root == root) continue;
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer != null) Fade(renderer);
        }
    }

    public override void OnDisable()
    {
        for (int i = count - 1; i >= 0; i--) Restore(i);
    }

    private void Fade(MeshRenderer renderer)
    {
        for (int i = 0; i < count; i++)
        {
            if (fadedRenderers[i] != renderer) continue;
            seen[i] = true;
            return;
        }
        if (count == MaxFaded) return;
        var original = renderer.SharedMaterial;
        if (!seeThrough.TryGetValue(original, out var copy))
        {
            copy = new Material(original) { Color = original.Color.WithAlpha(FadedAlpha) };
            if (original.PatternColor is { } pattern) copy.PatternColor = pattern.WithAlpha(FadedAlpha);
            seeThrough.Add(original, copy);
        }
        fadedRenderers[count] = renderer;
        originals[count] = original;
        seen[count] = true;
        count++;
        renderer.SharedMaterial = copy;
    }

    private void Restore(int index)
    {
        var renderer = fadedRenderers[index];
        if (renderer.IsAlive() && originals[index] != null) renderer!.SharedMaterial = originals[index]!;
        count--;
        fadedRenderers[index] = fadedRenderers[count];
        originals[index] = originals[count];
        seen[index] = seen[count];
        fadedRenderers[count] = null;
        originals[count] = null;
    }
}
