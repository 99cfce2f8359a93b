using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One finger (or the mouse, as finger 0) during the current frame. <see cref="Position"/> is in screen pixels, y up
/// from the bottom-left corner; <see cref="DeltaPosition"/> is how far it moved since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>True while the finger is on the screen (began, moved or stationary).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
