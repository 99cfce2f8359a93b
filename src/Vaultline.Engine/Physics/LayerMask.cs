namespace Vaultline.Engine;

/// <summary>
/// A set of the 32 object layers as bits, with the table of layer names. The built-in names are Default (0),
/// TransparentFX (1), Ignore Raycast (2), Water (4) and UI (5); the game names the other layers with
/// <see cref="SetLayerName"/>, usually at launch. Converts to and from <see cref="int"/>, so a mask field can be passed
/// wherever a query takes an int mask. The table starts from the built-ins at every launch.
/// </summary>
public readonly struct LayerMask(int value) : IEquatable<LayerMask>
{
    private static readonly string[] Names = new string[32];

    static LayerMask() => ResetForLaunch();

    public int Value { get; } = value;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; an unknown name is logged and adds nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Warning($"LayerMask.GetMask: no layer is named '{name}'");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < Names.Length; i++)
            if (Names[i].Length > 0 && string.Equals(Names[i], layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The layer's name, empty when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>Names one of the free layers (3 and 6 to 31); the built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31 || layer is <= 2 or 4 or 5)
        {
            Log.Error($"LayerMask.SetLayerName: layer {layer} is built in or out of range");
            return;
        }
        Names[layer] = name ?? "";
    }

    internal static void ResetForLaunch()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public override string ToString() => $"LayerMask({Value:X8})";
}
