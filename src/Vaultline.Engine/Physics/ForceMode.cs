namespace Vaultline.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step: the change of velocity depends on the mass.</summary>
    Force,
    /// <summary>An acceleration, applied over one fixed step regardless of the mass.</summary>
    Acceleration,
    /// <summary>An instant impulse in newton-seconds: the change of velocity depends on the mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity regardless of the mass.</summary>
    VelocityChange,
}
