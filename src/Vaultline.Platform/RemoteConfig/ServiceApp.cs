using Vaultline.Engine;

namespace Vaultline.Platform.RemoteConfig;

/// <summary>The service's default app instance, created the first time it is asked for in a launch.</summary>
public sealed class ServiceApp
{
    private static ServiceApp? defaultInstance;

    static ServiceApp() => ResetForLaunch();

    private ServiceApp() => Log.Info("Remote configuration service: default app created");

    public static ServiceApp DefaultInstance => defaultInstance ??= new ServiceApp();

    private static void ResetForLaunch() => defaultInstance = null;
}
