using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>One primitive of a mask, placed in head space: the head is a sphere of diameter 1 centred at the origin, facing +z.</summary>
public readonly record struct MaskPart(PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Color Color);

/// <summary>A mask a figure can wear: a name and the primitives it is made of.</summary>
public sealed record MaskLook(string Name, IReadOnlyList<MaskPart> Parts);
