using System.Reflection;
using System.Runtime.Loader;

namespace Stackbreak.Game.Tests.Statics;

/// <summary>
/// A second copy of the game and engine assemblies, loaded apart from the ones the tests run and
/// never started: their statics hold exactly what the type initializers give them.
/// </summary>
internal sealed class FreshGameCopy : AssemblyLoadContext
{
    private static readonly string[] Copied = ["Stackbreak.Game", "Stackbreak.Engine"];
    private readonly string folder;

    private FreshGameCopy(string folder) : base("fresh game statics", isCollectible: true) => this.folder = folder;

    /// <summary>The statics of a fresh copy of <paramref name="assembly"/> (the game's or the engine's), as <see cref="StaticState.Of"/> gives them.</summary>
    public static SortedDictionary<string, string> InitialState(Assembly assembly)
    {
        var copy = new FreshGameCopy(Path.GetDirectoryName(assembly.Location)!);
        try
        {
            return StaticState.Of(copy.LoadFromAssemblyName(assembly.GetName()));
        }
        finally
        {
            copy.Unload();
        }
    }

    // The game and the engine come again from the test's folder; everything else (the runtime,
    // the JSON reader) is shared with the tests.
    protected override Assembly? Load(AssemblyName name) =>
        Array.IndexOf(Copied, name.Name) >= 0 ? LoadFromAssemblyPath(Path.Combine(folder, name.Name + ".dll")) : null;
}
