/*
 * Builds the head at rest out of primitives, every one bound to the head bone, so that ApplyPose
 * later moves them together and nod or lean needs no work here. Head picks one of two paths: a
 * masked head, which ends early, or a bare one that goes on to brows, nose, mouth, hair and
 * accessories. Both paths share Eyes, and only the bare one calls Hair. Positions and sizes are
 * shares of H, so Proportions has to run first.
 */
using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The figure's head: a skull a little larger than life (so the face reads from the follow camera), ears, white eyes
/// with dark pupils, brows, a nose and a mouth, then the hair style, a beard, glasses and a cap; or, under a mask, the
/// mask with an eye slit showing the eyes.
/// </summary>
public sealed partial class FigureRenderer
{
    /// <summary>The skull's centre height and its size, as shares of the height.</summary>
    public const float HeadCentre = 0.93f;
    /// <summary>
    /// Half of HeadTall above HeadCentre gives 0.93 + 0.068 = 0.998, so the crown sits just under
    /// the full height; change them together.
    /// </summary>
    public const float HeadWidth = 0.112f, HeadTall = 0.136f, HeadDepth = 0.125f;

    private void Head(List<FigureBone> parts, HumanLook l, Material skin)
    {
        const FigureBone head = FigureBone.Head;
        float y = HeadCentre * H;
        // Returns before ears, hair, beard, glasses and cap, so a masked look drops them even when
        // it asks for them.
        if (l.Mask is { } maskColor)
        {
            // Stands in place of the skull, 0.004 of the height larger on each side.
            Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(HeadWidth + 0.008f, HeadTall + 0.008f, HeadDepth + 0.008f) * H, new Vector3(0f, y, 0.004f * H)), Paint(maskColor));
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.082f, 0.026f, 0.012f) * H, new Vector3(0f, y + 0.01f * H, 0.062f * H)), skin);
            // The depths are stepped so that nothing is coplanar: the slit's front is at 0.062 +
            // 0.006 = 0.068, the whites' at 0.071 and the pupils' at 0.074.
            Eyes(parts, y + 0.01f * H, 0.066f * H);
            return;
        }
        Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(HeadWidth, HeadTall, HeadDepth) * H, new Vector3(0f, y, 0.004f * H)), skin);
        for (int side = -1; side <= 1; side += 2)
            Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.02f, 0.036f, 0.026f) * H, new Vector3(side * 0.056f * H, y - 0.004f * H, 0f)), skin);
        Eyes(parts, y + 0.008f * H, 0.06f * H);
        // Brows and beard share this material with the hair, so a bald figure still shows its hair
        // colour there.
        var hair = Paint(l.HairColor);
        for (int side = -1; side <= 1; side += 2)
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.03f, 0.008f, 0.01f) * H, new Vector3(side * 0.025f * H, y + 0.027f * H, 0.06f * H)), hair);
        Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.017f, 0.03f, 0.02f) * H, new Vector3(0f, y - 0.006f * H, 0.066f * H)), Paint(l.Skin * new Color(0.9f, 0.86f, 0.84f)));
        Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.034f, 0.008f, 0.01f) * H, new Vector3(0f, y - 0.031f * H, 0.058f * H)), Paint(Lips));
        Hair(parts, l.Hair, y, hair);
        if (l.Has(HumanAccessories.Beard))
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.09f, 0.036f, 0.05f) * H, new Vector3(0f, y - 0.052f * H, 0.03f * H)), hair);
        // One bar across both eyes; its front at 0.072 lies ahead of the pupils' 0.068.
        if (l.Has(HumanAccessories.Glasses))
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.09f, 0.02f, 0.006f) * H, new Vector3(0f, y + 0.008f * H, 0.069f * H)), Paint(Pupil));
        if (l.Has(HumanAccessories.Cap))
        {
            var cap = Paint(l.AccessoryColor);
            Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.122f, 0.075f, 0.134f) * H, new Vector3(0f, y + 0.04f * H, 0f)), cap);
            // The brim runs from 0.045 to 0.105 in depth, starting inside the dome (front at
            // 0.067) so no gap opens.
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.1f, 0.008f, 0.06f) * H, new Vector3(0f, y + 0.036f * H, 0.075f * H)), cap);
        }
    }

    /// <summary>
    /// Takes y and z already multiplied by H, unlike the shares used inside.
    /// </summary>
    private void Eyes(List<FigureBone> parts, float y, float z)
    {
        var white = Paint(EyeWhite);
        var pupil = Paint(Pupil);
        for (int side = -1; side <= 1; side += 2)
        {
            Add(parts, FigureBone.Head, PrimitiveShape.Box, Box(new Vector3(0.026f, 0.016f, 0.01f) * H, new Vector3(side * 0.024f * H, y, z)), white);
            Add(parts, FigureBone.Head, PrimitiveShape.Box, Box(new Vector3(0.013f, 0.016f, 0.008f) * H, new Vector3(side * 0.022f * H, y, z + 0.004f * H)), pupil);
        }
    }

    private void Hair(List<FigureBone> parts, HairStyle style, float y, Material hair)
    {
        const FigureBone head = FigureBone.Head;
        switch (style)
        {
            case HairStyle.Bald:
                return;
            case HairStyle.Buzz:
                Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.116f, 0.085f, 0.128f) * H, new Vector3(0f, y + 0.034f * H, -0.002f * H)), hair);
                return;
            case HairStyle.Curly:
                Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.136f, 0.1f, 0.145f) * H, new Vector3(0f, y + 0.04f * H, -0.008f * H)), hair);
                for (int side = -1; side <= 1; side += 2)
                    Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.05f, 0.06f, 0.07f) * H, new Vector3(side * 0.055f * H, y + 0.01f * H, -0.02f * H)), hair);
                return;
        }
        // Styles without a case above get this cap; long hair and ponytail then add a piece behind
        // it. Its centre is set back, so its front (0.061) stays behind the skull's (0.0665) and
        // the face remains clear.
        Add(parts, head, PrimitiveShape.Sphere, Box(new Vector3(0.122f, 0.09f, 0.134f) * H, new Vector3(0f, y + 0.036f * H, -0.006f * H)), hair);
        if (style == HairStyle.Long)
            Add(parts, head, PrimitiveShape.Box, Box(new Vector3(0.112f, 0.15f, 0.045f) * H, new Vector3(0f, y - 0.04f * H, -0.05f * H)), hair);
        else if (style == HairStyle.Ponytail)
            Add(parts, head, PrimitiveShape.Capsule, Box(new Vector3(0.04f, 0.05f, 0.04f) * H, new Vector3(0f, y - 0.03f * H, -0.075f * H)), hair);
    }
}
