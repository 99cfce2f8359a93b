using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Lets a <see cref="ThirdPersonCamera"/> on the same object look into rooms: every frame the walls between the camera
/// and its target's feet, waist and head are drawn see-through (<see cref="FadedAlpha"/>) instead of pulling the camera
/// in, and each is drawn solid again as soon as it is out of the way. Only what the camera sees changes; the walls
/// keep blocking walkers and shots. A faded wall swaps to a see-through copy of its material, made once per material;
/// nothing else is allocated.
/// </summary>
public sealed class CameraCutaway : Behaviour
{
    public const int MaxFaded = 32;
    public const float FadedAlpha = 0.22f;

    private static readonly float[] SightHeights = [0.25f, 1f, 1.7f];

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
        for (int s = 0; s < SightHeights.Length; s++)
        {
            var from = target.Position + new Vector3(0f, SightHeights[s], 0f);
            var toEye = eye - from;
            float length = toEye.Length();
            if (length < 0.1f) continue;
            int n = Physics.RaycastNonAlloc(from, toEye / length, hits, length);
            for (int h = 0; h < n; h++)
            {
                var obj = hits[h].SceneObject;
                if (obj.Transform.Root == root) continue;
                var renderer = obj.GetComponent<MeshRenderer>();
                if (renderer != null) Fade(renderer);
            }
        }
        for (int i = count - 1; i >= 0; i--)
        {
            if (!seen[i]) Restore(i);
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
