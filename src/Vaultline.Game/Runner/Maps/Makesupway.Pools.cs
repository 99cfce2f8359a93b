using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    private const int CoinCapacity = 1024;
    private const int CoinsPrewarmed = 320;
    private const int ItemCapacity = 32;
    private const int ItemsPrewarmed = 6;

    private TemplatePool? coinpool;
    private readonly Dictionary<Template, TemplatePool> pools = new(16);
    private bool clearing;

    /// <summary>The pool of coins, for counts.</summary>
    public TemplatePool? Coinpool => coinpool;

    /// <summary>A copy of any template from its pool (coins, items and effects share this one registry).</summary>
    public SceneObject? Takefrompool(Template? template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template == null) return null;
        return PoolFor(template).Take(position, rotation, parent);
    }

    private TemplatePool PoolFor(Template template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(template, ItemCapacity) { Returned = OnReturned };
            pools.Add(template, pool);
        }
        return pool;
    }

    /// <summary>The pool of a template, when one was made.</summary>
    public TemplatePool? PoolOf(Template template) => pools.GetValueOrDefault(template);

    private void MakePools()
    {
        if (makeitemcoin == null || coinpool != null) return;
        coinpool = new TemplatePool(makeitemcoin, CoinCapacity) { Returned = OnReturned };
        pools.Add(makeitemcoin, coinpool);
        coinpool.Prewarm(CoinsPrewarmed);
        foreach (var item in (ReadOnlySpan<Template?>)[makeitemx2coin, makeitemnhay, makeitemhutcoin, makeitembay, makeitembaylong, makeitemkey, makeitembox, makeitemvan])
            if (item != null) PoolFor(item).Prewarm(ItemsPrewarmed);
    }

    private SceneObject? TakeCoin(Vector3 at) => Takefrompool(makeitemcoin, at, Transform.Rotation);

    private SceneObject? TakeItem(Template? template, Vector3 at) => Takefrompool(template, at, Transform.Rotation);

    /// <summary>A coin or item that goes leaves every list that holds it, so the lists never keep a gone object.</summary>
    private void OnReturned(SceneObject obj)
    {
        if (obj == coinend) coinend = null;
        if (clearing) return;
        ManagerAllcoin.Remove(obj);
        ManagerAllitem.Remove(obj);
        for (int i = 0; i < layingtrails.Count; i++) layingtrails[i].Remove(obj);
    }
}
