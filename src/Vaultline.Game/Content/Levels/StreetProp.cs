using System.Numerics;

namespace Vaultline.Game.Content.Levels;

/// <summary>One prop of a career level, at a point of a pavement, facing the street beside it.</summary>
public sealed record StreetProp(StreetPropKind Kind, Vector3 At, Facing Facing);
