using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Runs a strip of arrows along its renderer: the texture offset follows the time since start.</summary>
public sealed class renderArrows : Behaviour
{
    private const float scrollSpeed = -0.5f;
    private MeshRenderer? rend;

    public override void Start() => rend = GetComponent<MeshRenderer>();

    public override void Update()
    {
        if (rend != null) rend.Material.TextureOffset = new Vector2((float)Time.Elapsed * scrollSpeed, 0f);
    }
}
