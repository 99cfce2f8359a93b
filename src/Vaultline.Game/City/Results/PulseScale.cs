using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.Results;

/// <summary>
/// A scale tween that draws the eye to a label: while enabled, its object swells and shrinks around its own size,
/// <see cref="Amount"/> either way, once per <see cref="Period"/> of real time; disabled, the object is its own size again.
/// </summary>
public sealed class PulseScale : Behaviour
{
    public float Amount = 0.12f;
    public float Period = 0.8f;

    private Vector3 rest = Vector3.One;
    private float phase;

    public override void Awake() => rest = Transform.LocalScale;

    public override void OnEnable() => phase = 0f;

    public override void Update()
    {
        phase += Time.UnscaledDeltaTime;
        float s = 1f + Amount * MathF.Sin(phase / Period * 2f * MathF.PI);
        Transform.LocalScale = rest * s;
    }

    public override void OnDisable() => Transform.LocalScale = rest;
}
