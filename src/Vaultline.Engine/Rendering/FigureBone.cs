namespace Vaultline.Engine;

/// <summary>The joints a <see cref="FigureRenderer"/>'s parts hang from; each moves with the ones before it in its chain.</summary>
public enum FigureBone
{
    /// <summary>The whole body: the bob of the gait and the fall, about the feet.</summary>
    Body,
    Chest,
    Head,
    LeftUpperArm,
    LeftForearm,
    RightUpperArm,
    RightForearm,
    LeftThigh,
    LeftShin,
    RightThigh,
    RightShin,
}
