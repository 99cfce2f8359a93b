using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Animation;

/// <summary>Receives the hero's animation events: a public footstep and a private landing.</summary>
internal sealed class HeroFeet : Behaviour
{
    public int Footsteps;
    public int Landings;
    public void Footstep() => Footsteps++;
    private void Land() => Landings++;
}

/// <summary>A second receiver on the same object, to show that every behaviour with the method hears the event.</summary>
internal sealed class HeroDust : Behaviour
{
    public int Puffs;
    public void Footstep() => Puffs++;
}

/// <summary>
/// A hero whose animator has Idle (1 s, loops, a footstep at 0.25 s), Run (0.5 s, loops), Jump (0.8 s, a landing at
/// 0.5 s, back to Idle at its end) and Attack (0.4 s). Idle runs on the bool "Run", Run attacks on the trigger "Attack",
/// and any state jumps on the trigger "Jump".
/// </summary>
internal static class AnimatorRig
{
    public static (TestHost Host, Animator Animator) Launch(Action<Animator>? graph = null)
    {
        Animator? made = null;
        var host = TestHost.Launch(new SceneCatalog().Add("Test", _ =>
        {
            var hero = new SceneObject("Hero");
            hero.AddComponent<HeroFeet>();
            hero.AddComponent<HeroDust>();
            made = hero.AddComponent<Animator>();
            (graph ?? Hero)(made);
        }));
        return (host, made!);
    }

    public static void Hero(Animator a)
    {
        a.AddState("Idle", 1f, loop: true).AddState("Run", 0.5f, loop: true).AddState("Jump", 0.8f).AddState("Attack", 0.4f);
        a.AddTransition("Idle", "Run", AnimatorCondition.Bool("Run"));
        a.AddTransition("Run", "Attack", AnimatorCondition.Trigger("Attack"));
        a.AddTransitionFromAny("Jump", AnimatorCondition.Trigger("Jump"));
        a.AddTransition("Jump", "Idle", 1f);
        a.AddEvent("Idle", 0.25f, nameof(HeroFeet.Footstep));
        a.AddEvent("Jump", 0.5f, "Land");
    }

    public static HeroFeet Feet(this Animator a) => a.GetComponent<HeroFeet>()!;
    public static HeroDust Dust(this Animator a) => a.GetComponent<HeroDust>()!;
}
