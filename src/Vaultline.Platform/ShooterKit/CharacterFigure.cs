using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's character model on a character's root (feet at the root's origin, facing +z): the engine's figure of the
/// person in a <see cref="CharacterLook"/>, and <see cref="MaskSlotCount"/> mask slots on its head (they move with it),
/// all hidden until one is shown. The figure poses itself from the root's motion and animator.
/// </summary>
public sealed class CharacterFigure : Behaviour
{
    public const int MaskSlotCount = 8;
    public const string MasksName = "Masks";

    /// <summary>Where the head sits, as a share of the height, and how wide it is.</summary>
    private const float HeadHeight = FigureRenderer.HeadCentre, HeadSize = 0.14f;

    public SceneObject[] MaskSlots = [];

    /// <summary>Builds the figure and its mask slots under <paramref name="root"/> and adds its <see cref="CharacterFigure"/>.</summary>
    public static CharacterFigure Build(SceneObject root, CharacterLook look, IReadOnlyList<MaskLook> masks)
    {
        var body = root.AddComponent<FigureRenderer>();
        body.Look = look.Human;
        var figure = root.AddComponent<CharacterFigure>();
        var maskRoot = new SceneObject(MasksName);
        maskRoot.SetParent(root, false);
        maskRoot.Transform.LocalPosition = new Vector3(0f, HeadHeight * look.Height, 0f);
        maskRoot.Transform.LocalScale = new Vector3(HeadSize * look.Height);
        body.AttachToHead(maskRoot.Transform);
        figure.MaskSlots = new SceneObject[MaskSlotCount];
        for (int i = 0; i < MaskSlotCount; i++)
        {
            var slot = new SceneObject("Mask" + i);
            slot.SetParent(maskRoot, false);
            if (i < masks.Count) Parts(slot, masks[i]);
            slot.SetActive(false);
            figure.MaskSlots[i] = slot;
        }
        return figure;
    }

    /// <summary>Shows the mask in slot <paramref name="index"/> and hides the others; an index outside the slots hides all.</summary>
    public void ShowMask(int index)
    {
        for (int i = 0; i < MaskSlots.Length; i++) MaskSlots[i].SetActive(i == index);
    }

    private static void Parts(SceneObject slot, MaskLook mask)
    {
        for (int p = 0; p < mask.Parts.Count; p++)
        {
            var part = mask.Parts[p];
            var obj = new SceneObject(mask.Name + " " + p);
            obj.SetParent(slot, false);
            obj.Transform.LocalPosition = part.Position;
            obj.Transform.LocalScale = part.Scale;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Shape = part.Shape;
            renderer.Color = part.Color;
        }
    }
}
