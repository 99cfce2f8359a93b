namespace Vaultline.Engine;

/// <summary>
/// What there is to draw this launch: the enabled cameras, mesh renderers, model renderers (figures, vehicles), line
/// renderers, particle emitters and lights. Each registers itself on enable and leaves on disable, so the host reads
/// only live, active things and never walks the scene. The lists start empty at every launch, together with the
/// scene-wide <see cref="RenderSettings"/> and the seeds handed to particle emitters. Main thread only; reading
/// allocates nothing.
/// </summary>
internal sealed class RenderRegistry : IEngineSystem
{
    public static readonly RenderRegistry Instance = new();

    private readonly List<Camera> cameras = new(4);
    private readonly List<MeshRenderer> renderers = new(256);
    private readonly List<Light> lights = new(4);
    private readonly List<ModelRenderer> models = new(64);
    private readonly List<LineRenderer> lines = new(8);
    private readonly List<ParticleEmitter> emitters = new(16);
    private ulong particleSeeds;

    /// <summary>The enabled cameras, lowest <see cref="Camera.Depth"/> first (sorted on each read, since depths may change).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortCameras();
            return cameras;
        }
    }

    /// <summary>The enabled renderers, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<ModelRenderer> Models => models;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>A new seed for an emitter's own random numbers; the same sequence of seeds every launch.</summary>
    public ulong NextParticleSeed() => ++particleSeeds * 0x2545F4914F6CDD1DUL;

    /// <summary>The ambient light and fog belong to a scene: each scene starts from the defaults and sets its own.</summary>
    public void SceneUnloading() => RenderSettings.ResetForLaunch();

    public void ResetForLaunch()
    {
        foreach (var r in renderers) r.RegistrySlot = -1;
        cameras.Clear();
        renderers.Clear();
        lights.Clear();
        models.Clear();
        lines.Clear();
        emitters.Clear();
        particleSeeds = 0;
        RenderSettings.ResetForLaunch();
    }

    public void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    public void Remove(Camera camera) => cameras.Remove(camera);

    public void Add(Light light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    public void Remove(Light light) => lights.Remove(light);

    public void Add(ModelRenderer model)
    {
        if (!models.Contains(model)) models.Add(model);
    }

    public void Remove(ModelRenderer model) => models.Remove(model);

    public void Add(LineRenderer line)
    {
        if (!lines.Contains(line)) lines.Add(line);
    }

    public void Remove(LineRenderer line) => lines.Remove(line);

    public void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter)) emitters.Add(emitter);
    }

    public void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    public void Add(MeshRenderer renderer)
    {
        if (renderer.RegistrySlot >= 0) return;
        renderer.RegistrySlot = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>Swaps the last renderer into the leaving one's slot, so leaving costs the same however many there are.</summary>
    public void Remove(MeshRenderer renderer)
    {
        int slot = renderer.RegistrySlot;
        if (slot < 0) return;
        int last = renderers.Count - 1;
        var moved = renderers[last];
        renderers[slot] = moved;
        moved.RegistrySlot = slot;
        renderers.RemoveAt(last);
        renderer.RegistrySlot = -1;
    }

    public Camera? FindMainCamera()
    {
        SortCameras();
        foreach (var camera in cameras)
            if (camera.CompareTag(Camera.MainCameraTag)) return camera;
        return null;
    }

    /// <summary>A stable insertion sort by depth, then by the order of enabling; the list is short and mostly sorted.</summary>
    private void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && Before(c, cameras[j]))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    private static bool Before(Camera a, Camera b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.RegistrationOrder < b.RegistrationOrder);
}
