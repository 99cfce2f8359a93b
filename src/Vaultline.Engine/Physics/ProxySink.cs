using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Vaultline.Engine;

/// <summary>Collects the tree's candidates of a box or ray query into a list the caller owns and reuses.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
