using System.Runtime.InteropServices;

namespace Vaultline.Desktop;

/// <summary>
/// Ends a run on SIGTERM and SIGINT as closing the window does: the signal only asks the session to stop, so the loop
/// finishes its frame and the launch ends the normal way (quit handlers, settings saved, "Application quit" logged,
/// exit 0). Watches from <see cref="Watch"/> until disposed; a second signal while the run is ending changes nothing.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    private QuitSignals(GameSession session)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Stop(context, session)),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Stop(context, session)),
        ];
    }

    public static QuitSignals Watch(GameSession session) => new(session);

    private static void Stop(PosixSignalContext context, GameSession session)
    {
        context.Cancel = true;
        session.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
