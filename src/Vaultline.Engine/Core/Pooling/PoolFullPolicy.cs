namespace Vaultline.Engine;

/// <summary>What a <see cref="TemplatePool"/> does when it is asked for an object while it holds its capacity.</summary>
public enum PoolFullPolicy
{
    /// <summary>Makes one more copy anyway; the first time is logged as a warning, so a capacity too small shows.</summary>
    Grow,
    /// <summary>Hands out nothing (<see cref="TemplatePool.Take"/> returns null).</summary>
    Refuse,
}
