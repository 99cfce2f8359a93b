using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Player;

/// <summary>The hero's frame update: the menu idle between runs, and during a run the forward motion, clamps and score.</summary>
public sealed partial class Playermuving
{
    public override void Update()
    {
        var p = Transform.Position;
        if (!isplay)
        {
            if (p.Y < 0.78f) p.Y = 0.8f;
            if (p.Z < 10f)
            {
                timeagainanimation += Time.DeltaTime;
                if (timeagainanimation >= 20f)
                {
                    playagainanimation();
                    timeagainanimation = 0f;
                }
            }
            Transform.Position = new Vector3(Math.Clamp(p.X, -3f, 5f), Math.Clamp(p.Y, -2f, 4f), p.Z);
            return;
        }

        if (Time.TimeScale != 0f) Getscore(Time.TimeScale);
        float step = speedmuving * Time.DeltaTime;
        if (checkdie.IsAlive()) checkdie!.Transform.Translate(new Vector3(0f, 0f, step));
        Transform.Translate(new Vector3(0f, 0f, step));
        p = Transform.Position;
        p = new Vector3(Math.Clamp(p.X, -3.5f, 3.5f), Math.Clamp(p.Y, 0.5f, 25f), p.Z);
        if (Manageritem.van && checkdie.IsAlive()) checkdie!.Transform.Position = p;
        if (p.Y > 9f) p.X = Math.Clamp(p.X, -2.5f, 2.5f);
        if (Manageritem.baycoin || Manageritem.baylongcoin || delayleftright)
            p = new Vector3(Math.Clamp(p.X, -2.5f, 2.5f), Math.Clamp(p.Y, -2.5f, 15f), p.Z);
        Transform.Position = p;
        if (!Manageritem.van)
        {
            Show(downvan, false);
            if (playermodol.IsAlive()) playermodol!.Transform.Position = p - new Vector3(0f, 1f, 0f);
        }
    }

    /// <summary>The distance score: three points a unit, scaled three times by the time scale plus 0.3, truncated.</summary>
    public void Getscore(float value) => UImanager.coinmuving = Score(Transform.Position.Z - savethetranformcheckformuvingvoin, value);

    /// <summary>The score for <paramref name="distance"/> units run at time scale <paramref name="timeScale"/>, in single precision.</summary>
    public static int Score(float distance, float timeScale)
    {
        float w = timeScale + 0.3f;
        float inner = distance * 3f;
        float once = w * inner;
        float twice = w * once;
        float thrice = w * twice;
        return (int)thrice;
    }
}
