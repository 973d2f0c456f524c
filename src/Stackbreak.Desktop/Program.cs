// Runs the desktop app, turning an escaped exception into a stderr report and failure code.
try
{
    return Stackbreak.Desktop.DesktopApp.Run(args);
}
catch (Exception e)
{
    Console.Error.WriteLine($"Stackbreak stopped: {e}");
    return Stackbreak.Desktop.DesktopApp.ExitFailure;
}
