namespace Stackbreak.Desktop.Tests.Window;

/// <summary>A test that reads a window's properties in a virtual display: skipped, saying why, only when xvfb-run, xdotool or xprop is missing.</summary>
public sealed class XpropFactAttribute : FactAttribute
{
    public XpropFactAttribute()
    {
        if (XvfbRun.Find() is null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window test needs it";
        else if (XvfbRun.FindTool("xdotool") is null) Skip = "xdotool is not installed (apt-get install xdotool); the window test finds the window with it";
        else if (XvfbRun.FindTool("xprop") is null) Skip = "xprop is not installed (apt-get install x11-utils); the window test reads the window's icon with it";
    }
}
