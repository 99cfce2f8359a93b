using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// A bar that floats over its <see cref="Target"/>'s head and shows the target's health: a dark back plate with a fill
/// that shrinks from green to red as health drops, drawn larger far from the camera. It follows the target late in the frame, turned toward the main
/// camera, and hides while it has no target with a <see cref="CharacterHealth"/>. With <see cref="ShowAfterHurtSeconds"/>
/// above 0 (an enemy's bar) it shows only for that long after the target was hurt, and not once it is dead. Build one
/// with <see cref="Create"/>.
/// </summary>
public sealed class HealthBar : Behaviour
{
    public const float Width = 0.9f;

    /// <summary>Beyond this many units from the camera the bar grows with the distance (up to <see cref="MaxGrowth"/> times), so it stays readable.</summary>
    public const float ReadableDistance = 10f;
    public const float MaxGrowth = 2.5f;

    private static readonly Color Full = new(0.2f, 0.85f, 0.3f);
    private static readonly Color Empty = new(0.9f, 0.15f, 0.1f);

    public SceneObject? Target;
    public float HeightAbove = 2.2f;
    public float ShowAfterHurtSeconds;

    private CharacterHealth? health;
    private SceneObject? plate;
    private Transform? fill;
    private MeshRenderer? fillRenderer;

    public static HealthBar Create(string name)
    {
        var root = new SceneObject(name);
        var bar = root.AddComponent<HealthBar>();
        bar.plate = new SceneObject("Plate");
        bar.plate.SetParent(root, false);
        var back = new SceneObject("Back");
        back.SetParent(bar.plate, false);
        back.Transform.LocalScale = new Vector3(Width + 0.06f, 0.14f, 0.02f);
        back.AddComponent<MeshRenderer>().Color = new Color(0.08f, 0.08f, 0.1f);
        var fillObj = new SceneObject("Fill");
        fillObj.SetParent(bar.plate, false);
        fillObj.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        bar.fill = fillObj.Transform;
        bar.fillRenderer = fillObj.AddComponent<MeshRenderer>();
        bar.fillRenderer.Color = Full;
        return bar;
    }

    /// <summary>Follows <paramref name="target"/> from now on (null stops following).</summary>
    public void SetTarget(SceneObject? target)
    {
        Target = target;
        health = target?.GetComponentInChildren<CharacterHealth>(true);
    }

    public override void LateUpdate()
    {
        if (Target != null && health == null) health = Target.GetComponentInChildren<CharacterHealth>(true);
        bool shown = Target.IsAlive() && Target!.ActiveInHierarchy && health.IsAlive()
            && (ShowAfterHurtSeconds <= 0f || (!health!.IsDead && Time.Elapsed - health.LastHurt < ShowAfterHurtSeconds));
        if (plate != null && plate.ActiveSelf != shown) plate.SetActive(shown);
        if (!shown || fill == null || fillRenderer == null) return;
        Transform.Position = Target!.Transform.Position + new Vector3(0f, HeightAbove, 0f);
        var camera = Camera.Main;
        if (camera != null)
        {
            var away = Transform.Position - camera.Transform.Position;
            float distance = away.Length();
            away.Y = 0f;
            if (away.LengthSquared() > 1e-6f) Transform.Rotation = Transform.LookRotation(away, Vector3.UnitY);
            if (plate != null) plate.Transform.LocalScale = new Vector3(Math.Clamp(distance / ReadableDistance, 1f, MaxGrowth));
        }
        float share = health!.MaxHealth > 0f ? Math.Clamp(health.CurrentHealth / health.MaxHealth, 0f, 1f) : 0f;
        fill.LocalScale = new Vector3(Width * share, 0.1f, 0.02f);
        fill.LocalPosition = new Vector3(-Width * (1f - share) / 2f, 0f, -0.02f);
        fillRenderer.Color = Color.Lerp(Empty, Full, share);
    }
}
