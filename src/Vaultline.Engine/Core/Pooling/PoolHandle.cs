namespace Vaultline.Engine;

/// <summary>
/// One use of an object that may come from a <see cref="TemplatePool"/>: live while the object is alive and, when
/// pooled, still out on this same use (a copy returned and handed out again is another use). For objects of no pool it
/// is live while the object is alive.
/// </summary>
public readonly struct PoolHandle
{
    private readonly int use;

    public PoolHandle(SceneObject? obj)
    {
        Object = obj;
        use = obj?.GetComponent<PoolMember>()?.Uses ?? 0;
    }

    public SceneObject? Object { get; }

    public bool IsLive
    {
        get
        {
            if (!Object.IsAlive()) return false;
            var member = Object!.GetComponent<PoolMember>();
            return member?.Pool == null || (!member.IsInPool && member.Uses == use);
        }
    }
}
