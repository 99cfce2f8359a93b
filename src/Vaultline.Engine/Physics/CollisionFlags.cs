namespace Vaultline.Engine;

/// <summary>Where a <see cref="CharacterMotor.Move"/> touched something: walkable ground below, a ceiling above, walls or steep slopes at the sides.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
