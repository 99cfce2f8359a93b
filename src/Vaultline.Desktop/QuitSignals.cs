using System.Runtime.InteropServices;

namespace Vaultline.Desktop;

/// <summary>
/// Ends a run on SIGTERM and SIGINT as closing the window does: the signal only asks the session to stop, so the loop
/// finishes its frame and the launch ends the normal way (quit handlers, settings saved, "Application quit" logged,
/// exit 0). Watching starts before the launch (<see cref="Watch"/>), so a signal that comes while the first scene is
/// being built is kept and handed to the session once it is attached (<see cref="Attach"/>); disposing stops watching.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Lock gate = new();
    private readonly PosixSignalRegistration[] registrations;
    private GameSession? session;
    private bool requested;

    private QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
        ];
    }

    public static QuitSignals Watch() => new();

    public void Attach(GameSession running)
    {
        lock (gate)
        {
            session = running;
            if (requested) running.RequestQuit();
        }
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            requested = true;
            session?.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
