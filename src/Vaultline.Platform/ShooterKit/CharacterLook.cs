using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// How a kit figure looks: its height in units (feet to crown), its bulk (1 is an average build; wider shoulders and
/// limbs above it), and the colours of skin, hair, shirt, trousers and shoes.
/// </summary>
public sealed record CharacterLook(
    string Name,
    float Height,
    float Bulk,
    Color Skin,
    Color Hair,
    Color Shirt,
    Color Trousers,
    Color Shoes);
