using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>Frees the mouse pointer on the scene's first frame and whenever <see cref="Cursor_"/> is pressed: visible and unlocked.</summary>
public sealed class CursorLock : Behaviour
{
    public override void Start() => Cursor_();

    public void Cursor_()
    {
        Cursor.Visible = true;
        Cursor.LockState = CursorLockMode.None;
    }
}
