/*
 * Checks how the one Game_Controller registry comes into being and how long it lives, using small
 * scenes built in code by CoreScenes. The accessor either creates the registry or finds the one a
 * scene holds, and that object must then survive scene loads, win over later duplicates and be
 * replaced only by a relaunch. Scene loads are followed by two steps before anything is checked,
 * because the outcome is read from the objects alive afterwards.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Core.State;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Tests.Core.State;

/// <summary>The run-long singleton base and the scene registry over scene loads.</summary>
public class SingletonRegistryTests
{
    [Fact]
    public void FirstUseCreatesTheRegistryByNameAndItOutlivesTheNextLoad()
    {
        using var host = CoreScenes.Launch(("First", CoreScenes.Empty), ("Second", CoreScenes.Empty));
        host.Step();

        var registry = Game_Controller.Instance;
        Assert.Equal("Game_Controller", registry.Name);
        Assert.Same(registry, Game_Controller.Instance);

        Engine.Scenes.Load("Second");
        host.Step(2);
        Assert.Equal("Second", host.SceneName);
        Assert.True(registry.IsAlive());
        Assert.Same(registry, Game_Controller.Instance);
        // Neither the load nor the repeated access may leave a second registry behind.
        Assert.Single(SceneObject.FindAll<Game_Controller>());
    }

    [Fact]
    public void SceneInstanceFoundByTheAccessorBeforeItsCreationStepIsKept()
    {
        Game_Controller? seenByManager = null;
        SceneObject sceneRegistry = null!;
        using var host = CoreScenes.Launch(
            ("Level", _ =>
            {
                // The manager is added before the registry, so its Awake asks for the instance
                // while the registry's own creation step is still to come. The callback is set
                // after Add returns and is still reached, since creation steps run later than the
                // scene builder.
                CoreScenes.Add<RegisteringManager>("Manager").Registered = r => seenByManager = r;
                sceneRegistry = new SceneObject("Game_Controller");
                sceneRegistry.AddComponent<Game_Controller>();
            }),
            ("Next", CoreScenes.Empty));
        host.Step();

        Assert.NotNull(seenByManager);
        // The accessor must hand out the scene's own object here; creating another would leave two
        // registries competing.
        Assert.Same(sceneRegistry, seenByManager!.SceneObject);

        Engine.Scenes.Load("Next");
        host.Step(2);
        Assert.True(sceneRegistry.IsAlive());
        Assert.Same(seenByManager, Game_Controller.Instance);
    }

    [Fact]
    public void DuplicateInALaterSceneDestroysItselfAndTheRegistryKeepsItsFields()
    {
        SceneObject? duplicate = null;
        // The second scene brings its own registry, whose object is remembered so that its
        // destruction can be checked.
        using var host = CoreScenes.Launch(
            ("First", CoreScenes.Empty),
            ("Second", _ => duplicate = new SceneObject("Game_Controller").AddComponent<Game_Controller>().SceneObject));
        host.Step();
        var registry = Game_Controller.Instance;
        var keptManager = CoreScenes.Add<General_Event_Manager>("Kept Manager");
        // The manager is kept across the load as well, so the registry's field still refers to a
        // live object afterwards.
        SceneObject.KeepAcrossLoads(keptManager.SceneObject);
        registry.ref_general_Event_Manager = keptManager;

        Engine.Scenes.Load("Second");
        host.Step(2);

        Assert.False(duplicate.IsAlive());
        Assert.Same(registry, Game_Controller.Instance);
        Assert.Same(keptManager, Game_Controller.Instance.ref_general_Event_Manager);
    }

    [Fact]
    public void LevelReferencesAreNotAliveAfterLeavingTheLevel()
    {
        Timer timer = null!;
        using var host = CoreScenes.Launch(
            ("Level", _ => timer = CoreScenes.Add<Timer>("Timer")),
            ("Menu", CoreScenes.Empty));
        host.Step();
        Game_Controller.Instance.ref_Timer = timer;

        Engine.Scenes.Load("Menu");
        host.Step(2);
        // The registry does not clear the field on a load: the same Timer object is still there,
        // and IsAlive is what tells that it went with its scene.
        Assert.Same(timer, Game_Controller.Instance.ref_Timer);
        Assert.False(Game_Controller.Instance.ref_Timer.IsAlive());
    }

    [Fact]
    public void EveryLaunchStartsWithoutARegistry()
    {
        using var host = CoreScenes.LaunchOne(CoreScenes.Empty);
        host.Step();
        var first = Game_Controller.Instance;

        host.Relaunch();
        host.Step();
        Assert.NotSame(first, Game_Controller.Instance);
        Assert.Single(SceneObject.FindAll<Game_Controller>());
    }

    /// <summary>A level manager that reaches the registry from its creation step, as the city managers do.</summary>
    private sealed class RegisteringManager : Behaviour
    {
        /// <summary>
        /// Receives the registry found in Awake. While it is null, the conditional call also skips
        /// its argument, so the accessor is not touched at all.
        /// </summary>
        public Action<Game_Controller>? Registered;

        public override void Awake() => Registered?.Invoke(Game_Controller.Instance);
    }
}
