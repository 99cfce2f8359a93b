using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Ui;

/// <summary>The new-best marker: glides back along its z until it is within 1 unit of its place, and is pushed out again on continue.</summary>
public sealed class NewHighscore : Behaviour
{
    public static NewHighscore? newhigh;

    public static void ResetForLaunch() => newhigh = null;

    static NewHighscore() => ResetForLaunch();

    public Transform? getnewPosition;

    public override void Start() => newhigh = this;

    public override void Update()
    {
        if (!getnewPosition.IsAlive()) return;
        if (Vector3.Distance(Transform.Position, getnewPosition!.Position) > 1f) Transform.Translate(new Vector3(0f, 0f, -Time.DeltaTime));
    }

    public void backtotranform() => Transform.Translate(new Vector3(0f, 0f, 0.6f));
}
