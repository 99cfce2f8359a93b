using Raylib_cs;
using Vaultline.Engine;
using Image = Vaultline.Engine.Image;

namespace Vaultline.Desktop;

/// <summary>
/// Draws the UI over the scene: every graphic the UI model lists, back to front, in its screen box with its effective
/// colour (so pressed and disabled buttons show their tints), clipped by the masks above it, buttons raised on a lip
/// that they sink onto when pressed and lose when disabled (<see cref="ButtonFace"/>). The engine's boxes are y up
/// from the bottom-left; the window's 2D space is y down, so each box is turned over against the screen height. An image
/// turned about z (its rotation) is drawn turned about its box's centre; texts stay upright.
/// Back-face culling is off for the 2D pass, since flat shapes have no back. Allocates nothing per frame.
/// </summary>
internal sealed class UiDrawer(UiFonts fonts)
{
    private readonly List<Graphic> graphics = new(256);
    private readonly TextPainter text = new(fonts);
    private bool scissoring;
    private Rect scissor;

    public void Draw()
    {
        graphics.Clear();
        UiSystem.Instance.CollectDrawables(graphics);
        if (graphics.Count == 0) return;
        float screenHeight = Screen.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            bool clipped = g.TryGetClipRect(out var clip);
            var box = g.ScreenRect;
            switch (g)
            {
                case Image image:
                    var fill = image.FillScreenRect;
                    bool fillsEllipse = image.Shape == ImageShape.Circle && image.FillMethod != FillMethod.Radial && image.FillAmount < 1f;
                    if (fillsEllipse) Clip(clipped ? Intersect(clip, fill) : fill, true);
                    else Clip(clip, clipped);
                    DrawImage(image, box, fill, screenHeight);
                    break;
                case Text label:
                    Clip(clip, clipped);
                    DrawLabel(label, box, screenHeight);
                    break;
            }
        }
        Clip(default, false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>An image; a button's face with its lip under it, or sunk onto it while pressed.</summary>
    private static void DrawImage(Image image, Rect box, Rect fill, float screenHeight)
    {
        var color = image.EffectiveColor;
        float turn = Turn(image.Transform.Rotation);
        var button = ButtonFace.Of(image);
        if (button != null && button.CurrentState != SelectionState.Disabled)
        {
            float lip = ButtonFace.Lip(box.Height);
            if (button.CurrentState == SelectionState.Pressed)
            {
                box = Lower(box, lip);
                fill = Lower(fill, lip);
            }
            else
            {
                var shade = new Engine.Color(color.R * ButtonFace.LipShade, color.G * ButtonFace.LipShade, color.B * ButtonFace.LipShade, color.A);
                ImagePainter.Draw(image, Flip(Lower(box, lip), screenHeight), Flip(Lower(fill, lip), screenHeight), image.ScreenCornerRadius, Colors.ToRaylib(shade), turn);
            }
        }
        ImagePainter.Draw(image, Flip(box, screenHeight), Flip(fill, screenHeight), image.ScreenCornerRadius, Colors.ToRaylib(color), turn);
    }

    /// <summary>The turn about z of a rotation, in radians: where it takes the x axis, seen on the screen's plane.</summary>
    private static float Turn(System.Numerics.Quaternion rotation)
    {
        if (rotation.IsIdentity) return 0f;
        var x = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    /// <summary>A text; on a button it sinks with the pressed face and fades with the disabled one.</summary>
    private void DrawLabel(Text label, Rect box, float screenHeight)
    {
        var tint = Engine.Color.White;
        var button = ButtonFace.Under(label);
        if (button != null)
        {
            var state = button.CurrentState;
            if (state == SelectionState.Pressed) box = Lower(box, ButtonFace.Lip(button));
            else if (state == SelectionState.Disabled) tint = button.Colors.Disabled;
        }
        text.Draw(label, box, screenHeight, tint);
    }

    private static Rect Lower(Rect r, float pixels) => r with { Y = r.Y - pixels };

    private static Raylib_cs.Rectangle Flip(Rect r, float screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    /// <summary>Switches the scissor only when the clip changes, since each switch sends the batch so far.</summary>
    private void Clip(Rect rect, bool on)
    {
        if (on == scissoring && (!on || rect == scissor)) return;
        if (scissoring) Raylib.EndScissorMode();
        scissoring = on;
        scissor = rect;
        if (!on) return;
        int x = (int)MathF.Floor(rect.X);
        int top = (int)MathF.Floor(Screen.Height - rect.YMax);
        Raylib.BeginScissorMode(x, top, Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), Math.Max(0, (int)MathF.Ceiling(Screen.Height - rect.Y) - top));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }
}
