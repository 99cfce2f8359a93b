using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>A train of the intro map that drives along its own z and jumps back 100 units once it has passed x 10.</summary>
public sealed class ShipMuvinginItro : Behaviour
{
    public float speed = 10f;

    public override void Start()
    {
        if (Name == "Shipmuvingright") speed = -10f;
        else if (Name == "Shipmuvingleft") speed = 10f;
    }

    public override void Update()
    {
        Transform.Translate(new Vector3(0f, 0f, speed * Time.DeltaTime));
        if (Transform.Position.X >= 10f) Transform.Translate(new Vector3(-100f, 0f, 0f), true);
    }
}
