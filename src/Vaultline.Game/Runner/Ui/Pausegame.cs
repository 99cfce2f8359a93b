using Vaultline.Engine;

namespace Vaultline.Game.Runner.Ui;

/// <summary>A developer's probe: a press on its collider writes a line to the log.</summary>
public sealed class Pausegame : Behaviour
{
    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Engine.Camera.Main is not { } camera || GetComponent<Collider>() is not { } own) return;
        if (Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit, camera.FarClip) && hit.Collider == own) Log.Info("Pausegame pressed");
    }
}
