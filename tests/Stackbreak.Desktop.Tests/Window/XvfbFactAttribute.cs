namespace Stackbreak.Desktop.Tests.Window;

/// <summary>A test that needs a window: skipped, saying why, only when xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbRun.Find() is null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window test needs it";
    }
}
