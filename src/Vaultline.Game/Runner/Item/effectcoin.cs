using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Runner.Item;

#pragma warning disable CS8981 // The effect templates name this behaviour in lower case.
/// <summary>
/// A short coin pickup effect: each time its object is shown (a new one, or one handed out again by its pool) it plays
/// the coin sound at the runner's rising coin pitch, unless it is the silent "bum2" or the runner's sound is off, and
/// goes away 0.3 s later.
/// </summary>
public sealed class effectcoin : Behaviour
#pragma warning restore CS8981
{
    public override void OnEnable()
    {
        Invoke(nameof(Remove), 0.3f);
        if (Name == "bum2" || !managerdata.manager.IsAlive() || managerdata.manager!.getsetting() != 1) return;
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        source.Pitch = Soundmanager.pitchsound;
        source.Play();
    }

    private void Remove() => TemplatePool.Release(SceneObject);
}
