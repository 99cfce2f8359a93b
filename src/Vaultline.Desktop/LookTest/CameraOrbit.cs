using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>Circles its camera slowly round a point at a fixed distance and height, always looking at the point: the look test's view.</summary>
internal sealed class CameraOrbit : Behaviour
{
    public Vector3 Center;
    public float Radius = 40f;
    public float Height = 16f;
    public float DegreesPerSecond = 4f;
    public float StartDegrees;

    private float angle;

    public override void Start()
    {
        angle = StartDegrees;
        Place();
    }

    public override void LateUpdate()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float radians = angle * (MathF.PI / 180f);
        Transform.Position = Center + new Vector3(MathF.Sin(radians) * Radius, Height, MathF.Cos(radians) * Radius);
        Transform.LookAt(Center);
    }
}
