using System.Runtime.InteropServices;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// SIGTERM (a shutdown, a kill), SIGINT (Ctrl-C) and SIGHUP (the terminal closed) end the game the
/// way its close button does: the signal only asks, the frame loop then quits the world and saves
/// on the main thread, once however many signals come. When the loop says it cannot hear (away,
/// with everything already saved) the signal ends the process as it normally would.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];

    /// <param name="requestQuit">Asks for the quit; false when the signal should end the process itself.</param>
    public QuitSignals(Func<bool> requestQuit)
    {
        foreach (PosixSignal signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = requestQuit()));
            }
            catch (PlatformNotSupportedException)
            {
                // This system has no such signal; it ends the game as it always did.
            }
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
