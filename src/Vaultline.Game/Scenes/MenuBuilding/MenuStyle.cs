/*
 * Holds the colours, text sizes and cell looks that the menu builders read, so a change here
 * reaches each screen using the value.
 */
using Vaultline.Engine;
using Vaultline.Game.Menus;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>The look shared by every menu screen: one night-time palette with a gold accent, and the level cells' looks.</summary>
public static class MenuStyle
{
    public static readonly Color Night = new(0.05f, 0.06f, 0.1f);
    public static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.94f);
    public static readonly Color Bar = new(0.06f, 0.07f, 0.11f, 0.9f);
    public static readonly Color Card = new(0.13f, 0.16f, 0.25f);
    public static readonly Color Gold = new(0.95f, 0.74f, 0.2f);
    public static readonly Color GoldDark = new(0.62f, 0.45f, 0.08f);
    /// <summary>
    /// The face MenuWidgets.Button uses when no colour is passed; the label's ink is then worked
    /// out from the face.
    /// </summary>
    public static readonly Color Action = new(0.22f, 0.5f, 0.9f);
    public static readonly Color Go = new(0.18f, 0.66f, 0.38f);
    public static readonly Color Danger = new(0.82f, 0.22f, 0.24f);
    public static readonly Color Muted = new(0.3f, 0.33f, 0.42f);
    public static readonly Color TextDim = new(0.72f, 0.76f, 0.85f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Glint = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// The sizes must stay const because MenuWidgets uses some of them as default parameter values.
    /// </summary>
    public const int TitleSize = 44;
    public const int HeadingSize = 32;
    public const int BodySize = 24;
    public const int SmallSize = 18;

    public static readonly MenuSprite PlayedCell = new("cell_played", new Color(0.16f, 0.46f, 0.32f));
    public static readonly MenuSprite CurrentCell = new("cell_current", new Color(0.88f, 0.64f, 0.16f));
    /// <summary>
    /// Its colour also paints the hole in the lock icon, which blends in only while the cell has
    /// this same colour.
    /// </summary>
    public static readonly MenuSprite UpcomingCell = new("cell_locked", new Color(0.2f, 0.22f, 0.3f));
}
