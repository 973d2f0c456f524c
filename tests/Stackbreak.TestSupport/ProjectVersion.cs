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
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string props = System.IO.Path.Combine(folder.FullName, "Directory.Build.props");
            if (!File.Exists(props)) continue;
            string? version = XDocument.Load(props).Descendants("Version").SingleOrDefault()?.Value;
            return version ?? throw new InvalidDataException($"{props} names no Version");
        }
        throw new FileNotFoundException($"no Directory.Build.props above {AppContext.BaseDirectory}");
    }
}
