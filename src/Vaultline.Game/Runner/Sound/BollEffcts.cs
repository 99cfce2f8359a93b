using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>A growing, tumbling burst that removes itself one second after its first frame.</summary>
public sealed class BollEffcts : Behaviour
{
    public float speed = 5f;
    public Material? mt;

    public override void Start()
    {
        mt = GetComponent<MeshRenderer>()?.Material;
        Destroy(SceneObject, 1f);
    }

    public override void Update()
    {
        float grow = speed * Time.DeltaTime;
        Transform.LocalScale += new Vector3(grow, grow, grow);
        Transform.Rotate(new Vector3(5f, 5f, 5f));
    }
}
