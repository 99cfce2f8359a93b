using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One primitive of something a <see cref="FigureRenderer"/> holds in its right hand: its shape, centre and size in
/// hold space, and its colour (glowing when <paramref name="Glow"/>). Hold space has its origin in the palm, +z along
/// the forearm away from the elbow (where a gun's barrel points) and +y on the thumb's side (a gun's top).
/// </summary>
public readonly record struct FigurePiece(PrimitiveShape Shape, Vector3 Center, Vector3 Size, Color Color, bool Glow = false);
