using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Scrolls its renderer's texture by <see cref="Animationspeed"/> a second, after the frame's other updates.</summary>
public sealed class Animationtexture : Behaviour
{
    public Vector2 Animationspeed = new(-0.5f, 0f);
    private Vector2 uvOffset;
    private MeshRenderer? rend;

    public override void Awake() => rend = GetComponent<MeshRenderer>();

    public override void LateUpdate()
    {
        uvOffset += Animationspeed * Time.DeltaTime;
        if (rend != null && rend.Enabled) rend.Material.TextureOffset = uvOffset;
    }
}
