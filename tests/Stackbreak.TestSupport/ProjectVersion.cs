using System.Xml.Linq;

namespace Stackbreak.TestSupport;

/// <summary>
/// The version written in the repository's Directory.Build.props, read from the file itself, so
/// that a test can tell the version a build shows is the project's one number.
/// </summary>
public static class ProjectVersion
{
    public static string Read()
    {
        string props = System.IO.Path.Combine(Repository.Root, "Directory.Build.props");
        return XDocument.Load(props).Descendants("Version").SingleOrDefault()?.Value
            ?? throw new InvalidDataException($"{props} names no Version");
    }
}
