/*
 * Lists a transform's direct children by name in index order, so tests can compare them whole.
 */
namespace Stackbreak.Game.Tests;

/// <summary>Reading the trees the kit builds.</summary>
internal static class KitTree
{
    public static string[] ChildNames(Engine.Transform t)
    {
        var names = new string[t.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = t.GetChild(i).Name;
        return names;
    }
}
