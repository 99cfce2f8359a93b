namespace Vaultline.Engine;

/// <summary>
/// Clips the graphics below it (and its own) to its rectangle, for drawing and for pointers: a scroll view's viewport.
/// The host reads the clip of each graphic through <see cref="Graphic.TryGetClipRect"/>.
/// </summary>
public sealed class RectMask : Behaviour
{
}
