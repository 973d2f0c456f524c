namespace Stackbreak.Install.Tests;

/// <summary>
/// Runs a command as on a machine with no .NET: this machine's .NET folder is covered by an
/// empty one in a mount namespace of the command's own, so neither the SDK nor a shared runtime
/// can be found. It needs root (as CI and the developers' machines have) and unshare.
/// </summary>
public static class WithoutDotnet
{
    /// <summary>The folder of the machine's .NET, where the dotnet command really lives.</summary>
    public static string? Root { get; } = Shell.Find("dotnet") is { } command
        ? Path.GetDirectoryName(new FileInfo(command).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? command)
        : null;

    /// <summary>Why .NET cannot be hidden here, or null when it can.</summary>
    public static string? CannotHide =>
        Root is null ? "there is no .NET to hide"
        : System.Environment.UserName != "root" ? "hiding .NET needs root"
        : Shell.Find("unshare") is null ? "hiding .NET needs unshare (util-linux)"
        : null;

    public static IReadOnlyList<string> Wrap(IReadOnlyList<string> command) =>
        ["unshare", "--mount", "--", "sh", "-c", "mount -t tmpfs stackbreak-no-dotnet \"$1\" && shift && exec \"$@\"", "hide", Root!, .. command];
}
