#pragma warning disable CS8981 // The shop's entries name this behaviour in lower case.
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Ui;

/// <summary>Spins the item of a shop entry while the entry is under the marker: 1.5 degrees a frame on the character tab, 4 on the board tab.</summary>
public sealed class rotaychilditem : Behaviour
{
    public SceneObject? child;
    public bool istrue;

    public override void Start()
    {
        child = Transform.Find("item")?.SceneObject;
        istrue = false;
    }

    public override void Update()
    {
        if (!istrue || !child.IsAlive()) return;
        child!.Transform.Rotate(new Vector3(0f, 0f, Canvatbuyshop.openshopcharacter ? 1.5f : 4f));
    }
}
