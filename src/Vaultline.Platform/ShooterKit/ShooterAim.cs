using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Where the player's shots go: along the camera's line of sight through the crosshair (drawn at
/// <see cref="CrosshairAt"/> of the screen) to the first thing it meets, or, when a living character other than the
/// shooter shows within <see cref="AssistDegrees"/> of that line, in the shooter's range and in plain sight of the
/// camera, to that character's chest (a light aim assist). Allocates nothing.
/// </summary>
public static class ShooterAim
{
    public const float AssistDegrees = 7f;
    public const float ChestShare = 0.68f;

    /// <summary>The crosshair's place as shares of the screen's width and height from the bottom left.</summary>
    public static readonly Vector2 CrosshairAt = new(0.5f, 0.56f);

    private static readonly RaycastHit[] Hits = new RaycastHit[16];

    /// <summary>The point aimed at from <paramref name="camera"/> for <paramref name="shooter"/>; <paramref name="target"/> is the assisted character, if any.</summary>
    public static Vector3 AimPoint(Camera camera, SceneObject shooter, float range, out CharacterHealth? target)
    {
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width * CrosshairAt.X, Screen.Height * CrosshairAt.Y));
        var direction = Vector3.Normalize(ray.Direction);
        var root = shooter.Transform.Root;
        float reach = range + Vector3.Distance(ray.Origin, shooter.Transform.Position);
        target = Assisted(ray.Origin, direction, root, range, out var chest);
        if (target != null) return chest;
        return FirstHit(ray.Origin, direction, reach, root, out var point) ? point : ray.Origin + direction * reach;
    }

    /// <summary>The chest height of a character standing at its object's origin.</summary>
    public static Vector3 Chest(CharacterHealth character)
    {
        var capsule = character.GetComponent<CapsuleCollider>();
        float height = capsule != null ? capsule.Height : 1.8f;
        return character.Transform.Position + new Vector3(0f, height * ChestShare, 0f);
    }

    private static CharacterHealth? Assisted(Vector3 eye, Vector3 direction, Transform shooter, float range, out Vector3 chest)
    {
        chest = default;
        CharacterHealth? best = null;
        float bestCos = MathF.Cos(AssistDegrees * (MathF.PI / 180f));
        var live = CharacterHealth.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var candidate = live[i];
            if (candidate.IsDead || candidate.Transform.Root == shooter || !candidate.SceneObject.ActiveInHierarchy) continue;
            var at = Chest(candidate);
            if (Vector3.DistanceSquared(at, shooter.Position) > range * range) continue;
            var to = at - eye;
            float distance = to.Length();
            if (distance < 1e-3f) continue;
            float cos = Vector3.Dot(to / distance, direction);
            if (cos <= bestCos) continue;
            if (FirstHit(eye, to / distance, distance + 0.5f, shooter, out _, out var hitRoot) && hitRoot != candidate.Transform.Root) continue;
            bestCos = cos;
            best = candidate;
            chest = at;
        }
        return best;
    }

    private static bool FirstHit(Vector3 from, Vector3 direction, float reach, Transform ignore, out Vector3 point) =>
        FirstHit(from, direction, reach, ignore, out point, out _);

    /// <summary>The nearest solid hit along the line that is not part of <paramref name="ignore"/>'s hierarchy.</summary>
    private static bool FirstHit(Vector3 from, Vector3 direction, float reach, Transform ignore, out Vector3 point, out Transform? root)
    {
        int count = Physics.RaycastNonAlloc(from, direction, Hits, reach);
        for (int i = 0; i < count; i++)
        {
            var hitRoot = Hits[i].SceneObject.Transform.Root;
            if (hitRoot == ignore) continue;
            point = Hits[i].Point;
            root = hitRoot;
            return true;
        }
        point = default;
        root = null;
        return false;
    }
}
