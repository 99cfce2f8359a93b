using System.Numerics;

namespace Vaultline.Engine;

/// <summary>One primitive of a <see cref="ModelRenderer"/>: its shape, where it sits in the object's own space (scale included), and its material.</summary>
public readonly record struct ModelPart(PrimitiveShape Shape, Matrix4x4 Local, Material Material);
