using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>A look for a menu image: the sprite name the host may draw and the colour it is tinted with.</summary>
public readonly record struct MenuSprite(string Name, Color Color)
{
    public void ApplyTo(Image image)
    {
        image.SpriteName = Name;
        image.Color = Color;
    }
}
