namespace Vaultline.Engine;

/// <summary>Which clock moves an animator: scaled time (stops at a time scale of 0) or real, unscaled time (menus, pause screens).</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
