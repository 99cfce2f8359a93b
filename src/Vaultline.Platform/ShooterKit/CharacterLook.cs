using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>A kit character's name and the person the engine's figure draws for it (build, colours, hair, clothes).</summary>
public sealed record CharacterLook(string Name, HumanLook Human)
{
    /// <summary>Feet to crown, in world units.</summary>
    public float Height => Human.Height;
}
