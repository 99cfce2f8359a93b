namespace Vaultline.Game.Core.State;

/// <summary>
/// Clears the registered instance of every <see cref="Singleton{T}"/> at the start of a launch. Each closed singleton
/// type enrols its own reset when its statics are first touched; the launch reset finds this class, not the generic
/// base, so a new singleton needs no registration of its own.
/// </summary>
internal static class SingletonLaunchReset
{
    private static readonly List<Action> Resets = [];

    internal static void Enrol(Action reset) => Resets.Add(reset);

    internal static void ResetForLaunch()
    {
        foreach (var reset in Resets) reset();
    }
}
