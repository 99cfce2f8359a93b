using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// A button that clicks: while enabled it is registered with the sound service for the click sound, and it leaves
/// the service again when disabled. A button enabled before the service exists stays silent until it is enabled again.
/// </summary>
public class QAV_Button : Button
{
    public override void OnEnable()
    {
        base.OnEnable();
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.AddButton(this);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.RemoveButton(this);
    }
}
