namespace Stackbreak.Install.Tests;

/// <summary>Why a test cannot run here: the first of its tools that is not installed, and the package that brings it.</summary>
public static class NeededTools
{
    public static string? Missing(IEnumerable<string> tools)
    {
        foreach (string tool in tools)
            if (Shell.Find(tool) is null) return $"{tool} is not installed (apt-get install {Package(tool)}); scripts/test.sh installs it";
        return null;
    }

    private static string Package(string tool) => tool switch
    {
        "xvfb-run" => "xvfb xauth",
        "desktop-file-validate" => "desktop-file-utils",
        _ => tool,
    };
}
