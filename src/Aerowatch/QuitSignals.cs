using System.Runtime.InteropServices;
using Aerowatch.Engine;

namespace Aerowatch;

/// <summary>
/// Turns SIGTERM and SIGINT into a quit request, so a run ended from outside quits in order
/// and saves, as closing the window does. A second signal, when the first went unheard, ends
/// the process the usual way.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(Runtime runtime)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Ask(runtime, context)),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Ask(runtime, context)),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private static void Ask(Runtime runtime, PosixSignalContext context)
    {
        context.Cancel = !runtime.QuitRequested;
        runtime.RequestQuit();
    }
}
