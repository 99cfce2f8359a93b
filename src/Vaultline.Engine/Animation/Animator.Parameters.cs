namespace Vaultline.Engine;

/// <summary>
/// An animator's named values. Setting a parameter that does not exist creates it with the setter's type; reading one
/// that does not exist, or using a parameter as another type, logs a warning once per name and reads the default.
/// Look-ups by name allocate nothing.
/// </summary>
public sealed partial class Animator
{
    private readonly Dictionary<string, AnimatorParameter> parameters = [];
    private HashSet<string>? warned;

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public void SetBool(string name, bool value)
    {
        if (Writable(name, AnimatorParameterType.Bool) is { } p) p.Bool = value;
    }

    public bool GetBool(string name) => Readable(name, AnimatorParameterType.Bool)?.Bool ?? false;

    public void SetInteger(string name, int value)
    {
        if (Writable(name, AnimatorParameterType.Int) is { } p) p.Int = value;
    }

    public int GetInteger(string name) => Readable(name, AnimatorParameterType.Int)?.Int ?? 0;

    public void SetFloat(string name, float value)
    {
        if (Writable(name, AnimatorParameterType.Float) is { } p) p.Float = value;
    }

    public float GetFloat(string name) => Readable(name, AnimatorParameterType.Float)?.Float ?? 0f;

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (Writable(name, AnimatorParameterType.Trigger) is { } p) p.Bool = true;
    }

    public void ResetTrigger(string name)
    {
        if (!parameters.TryGetValue(name, out var p)) return;
        if (Matches(p, AnimatorParameterType.Trigger)) p.Bool = false;
    }

    /// <summary>Whether the trigger is set; for tests and the renderer.</summary>
    public bool IsTriggerSet(string name) => Readable(name, AnimatorParameterType.Trigger)?.Bool ?? false;

    /// <summary>The type of the parameter, or null when there is none; with the Peek readers, for code that looks for optional parameters.</summary>
    internal AnimatorParameterType? TypeOf(string name) => parameters.TryGetValue(name, out var p) ? p.Type : null;

    /// <summary>A bool's value or whether a trigger is set, read quietly: false when there is neither.</summary>
    internal bool PeekFlag(string name) =>
        parameters.TryGetValue(name, out var p) && p.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && p.Bool;

    /// <summary>A float's value read quietly, or 0 when there is none.</summary>
    internal float PeekFloat(string name) =>
        parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Float ? p.Float : 0f;

    private AnimatorParameter Declare(string name, AnimatorParameterType type)
    {
        if (parameters.TryGetValue(name, out var p)) return p;
        p = new AnimatorParameter(name, type);
        parameters.Add(name, p);
        return p;
    }

    private AnimatorParameter? Writable(string name, AnimatorParameterType type)
    {
        var p = Declare(name, type);
        return Matches(p, type) ? p : null;
    }

    private AnimatorParameter? Readable(string name, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(name, out var p))
        {
            WarnOnce(name, $"{this}: parameter '{name}' does not exist");
            return null;
        }
        return Matches(p, type) ? p : null;
    }

    private bool Matches(AnimatorParameter p, AnimatorParameterType type)
    {
        if (p.Type == type) return true;
        WarnOnce(p.Name, $"{this}: parameter '{p.Name}' is a {p.Type}, not a {type}");
        return false;
    }

    private void WarnOnce(string name, string message)
    {
        warned ??= [];
        if (warned.Add(name)) Log.Warning(message);
    }
}
