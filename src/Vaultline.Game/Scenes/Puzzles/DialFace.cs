using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// Lays the safe dial's numbered marks round its rim by the dial's turn about Z, since the UI draws boxes upright:
/// mark i sits at 12 o'clock when the dial has turned i steps. Runs late in every frame, so the marks' plane colliders
/// are where the dial shows them at the next physics step.
/// </summary>
internal sealed class DialFace : Behaviour
{
    public RectTransform? Dial;
    public RectTransform[] Marks = [];
    public float Radius = 140f;

    public override void LateUpdate()
    {
        if (Dial == null || Marks.Length == 0) return;
        float turn = Euler.FromQuaternion(Dial.Transform.LocalRotation).Z;
        float step = 360f / Marks.Length;
        for (int i = 0; i < Marks.Length; i++)
        {
            float a = (90f + turn - i * step) * (MathF.PI / 180f);
            Marks[i].AnchoredPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
        }
    }
}
