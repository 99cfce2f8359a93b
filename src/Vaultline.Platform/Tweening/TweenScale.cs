using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Tweening;

/// <summary>Scales its object between <see cref="From"/> and <see cref="To"/> while enabled; disabled, the object has its own scale again.</summary>
public sealed class TweenScale : Tweener
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    private Vector3 rest = Vector3.One;

    public override void Awake() => rest = Transform.LocalScale;

    protected override void Apply(float share) => Transform.LocalScale = rest * Vector3.Lerp(From, To, share);

    public override void OnDisable() => Transform.LocalScale = rest;
}
