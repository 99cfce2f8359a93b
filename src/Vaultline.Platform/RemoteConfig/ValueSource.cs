namespace Vaultline.Platform.RemoteConfig;

/// <summary>Where a value came from: an activated remote value, a registered default, or neither (the static empty value).</summary>
public enum ValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}
