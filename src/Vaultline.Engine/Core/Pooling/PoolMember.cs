namespace Vaultline.Engine;

/// <summary>
/// The mark a <see cref="TemplatePool"/> leaves on each copy it makes: which pool owns it, whether it is waiting in the
/// pool, and the contact round at which it was returned, and how many times it was handed out. A copy destroyed by anyone tells its pool, which then counts
/// it no more.
/// </summary>
public sealed class PoolMember : Behaviour
{
    internal TemplatePool? Pool { get; set; }
    internal bool InPool { get; set; }
    internal long ReturnedRound { get; set; }

    public bool IsInPool => InPool;

    /// <summary>How many times the copy has been handed out; a <see cref="PoolHandle"/> holds one use.</summary>
    public int Uses { get; internal set; }

    public override void OnDestroy() => Pool?.Forget(this);
}
