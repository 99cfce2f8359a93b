using Vaultline.Engine;

namespace Vaultline.Game.City.Minigames;

/// <summary>Sets the time scale to <see cref="time"/> on its first frame and whenever it is enabled (a puzzle's slow-motion or pause); <see cref="RealTime"/> sets it back to 1.</summary>
#pragma warning disable CS8981 // The puzzle tutorials name this helper by its lower-case name.
public sealed class timescale : Behaviour
#pragma warning restore CS8981
{
    public float time = 1f;

    public override void OnEnable() => Time.TimeScale = time;

    public override void Start() => Time.TimeScale = time;

    public void RealTime() => Time.TimeScale = 1f;
}
