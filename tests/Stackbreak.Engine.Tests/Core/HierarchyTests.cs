/*
 * Checks the tree of game objects: sibling order, roots, reparenting, refusal of cycles, lookup by
 * path, component search and recursive layers. Each test builds a small tree through the
 * GameObject constructor, changes it, and reads it back through Transform, World or component
 * queries. Objects built without a parent become roots of the host's world, so the host has to
 * exist before them. No test here runs a frame, so the changes must show as soon as the call
 * returns.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Core;

[Collection("World")]
public sealed class HierarchyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own host
    /// and an empty list of roots.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var parent = new GameObject("P");
        var a = new GameObject("A", parent.Transform);
        var b = new GameObject("B", parent.Transform);
        var c = new GameObject("C", parent.Transform);

        // The order goes A,B,C to C,A,B, then A moves last for C,B,A, and B moves to index 0 for
        // B,C,A, which leaves A at index 2.
        c.Transform.SetAsFirstSibling();
        Assert.Equal(["C", "A", "B"], Names(parent.Transform));
        a.Transform.SetAsLastSibling();
        Assert.Equal(["C", "B", "A"], Names(parent.Transform));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(["B", "C", "A"], Names(parent.Transform));
        Assert.Equal(2, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Roots_have_sibling_indices_too()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        // B is 1 only because A is the single root made before it in this world.
        Assert.Equal(1, b.Transform.GetSiblingIndex());

        b.Transform.SetAsFirstSibling();

        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Reparenting_moves_an_object_between_the_roots_and_a_parent()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        Assert.Contains(child, host.World.Roots);

        child.Transform.SetParent(parent.Transform);
        Assert.DoesNotContain(child, host.World.Roots);
        Assert.Same(parent.Transform, child.Transform.Parent);

        // A null parent turns the child back into a root, and the old parent must drop it from its
        // count.
        child.Transform.SetParent(null);
        Assert.Contains(child, host.World.Roots);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(parent.Transform));
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_descendant()
    {
        var a = new GameObject("A");
        var b = new GameObject("B", a.Transform);
        var c = new GameObject("C", b.Transform);

        // C is two levels below A, so the refusal depends on looking further up than C's direct
        // parent.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
        // The refused move must leave the tree as it was, with A still a root.
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void Find_walks_paths_of_names_active_or_not()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel", root.Transform);
        var button = new GameObject("Buy_Btn", panel.Transform);
        // Every path below passes through the hidden panel, so a search that skipped inactive
        // objects would fail.
        panel.SetActive(false);

        // A path given to a transform starts at its children and leaves out its own name, while a
        // path given to the world starts with a root's name.
        Assert.Same(button.Transform, root.Transform.Find("Panel/Buy_Btn"));
        Assert.Same(button.Transform, root.Transform.FindDeep("Buy_Btn"));
        Assert.Same(button, host.World.Find("Canvas/Panel/Buy_Btn"));
        Assert.Same(root, host.World.Find("Canvas"));
        Assert.Null(root.Transform.Find("Panel/Missing"));
        Assert.Null(host.World.Find("Nowhere/Panel"));
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        var root = new GameObject("R");
        var mid = new GameObject("M", root.Transform);
        var leaf = new GameObject("L", mid.Transform);
        var marker = leaf.AddComponent<Marker>();

        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        Assert.Same(marker, leaf.GetComponentInParent<Marker>());
        Assert.Null(mid.GetComponent<Marker>());
        // Hiding the middle object also makes the leaf inactive in the hierarchy, so the default
        // search no longer returns its marker.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        var found = new List<Marker>();
        root.GetComponentsInChildren(found, includeInactive: true);
        Assert.Equal([marker], found);
    }

    [Fact]
    public void Setting_a_layer_recursively_reaches_every_descendant()
    {
        var root = new GameObject("R");
        // The leaf sits two levels below the root, so setting only the direct children would not
        // reach it.
        var leaf = new GameObject("L", new GameObject("M", root.Transform).Transform);

        root.SetLayerRecursively(5);

        Assert.Equal(5, leaf.Layer);
    }

    private static List<string> Names(Transform parent)
    {
        var names = new List<string>();
        for (int i = 0; i < parent.ChildCount; i++) names.Add(parent.GetChild(i).Name);
        return names;
    }

    private sealed class Marker : Component;
}
