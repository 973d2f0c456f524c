/*
 * Turns the tree under a game object into text lines, so that two instances can be compared string
 * by string. Collect first walks the tree and gives its objects, transforms and components paths
 * such as root/0#1. Of then writes a line for an object, a line for a component and a line for a
 * field, skipping the fields in LeftOut. Describe renders the values and calls itself for
 * collections and plain objects down to a depth limit. The paths must be complete before the first
 * field is read, since a field may point at an object further on in the tree.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle.Pool;

/// <summary>
/// Everything an instance of a template holds, as lines that compare across two instances: every
/// object of its tree (name, flags, layer, tag, exact local placement) and every field of every
/// component, its engine state included, with references inside the instance named by their
/// place in it. Left out are only what says which object or life this is, and caches and
/// buffers that are checked or overwritten before they are read (each with its reason).
/// </summary>
internal static class InstanceState
{
    /// <summary>
    /// DeclaredOnly goes with the loops that climb the base types themselves. Private fields of a
    /// base class are only found on that class, and without the flag inherited public ones would be
    /// listed again at each level.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// A field's own value is at depth 0, and a plain object or collection met at depth 4 is
    /// written as its type name alone. This ends cycles between plain objects, but a difference
    /// lying deeper does not show.
    /// </summary>
    private const int Depth = 4;

    // Declaring type and field, and why it may differ between a reused instance and a new one.
    private static readonly Dictionary<(string Type, string Field), string> LeftOut = new()
    {
        [("Component", "<Incarnation>k__BackingField")] = "the life the component is in",
        [("Component", "callbacks")] = "which frame callbacks its type has, found once",
        [("Collider", "<Id>k__BackingField")] = "the collider's key in contact pairs, one per collider",
        [("Collider", "shapeSettings")] = "a count of changes to the shape's settings",
        [("Collider", "shapeSettingsSeen")] = "the cached shape's check, against that count",
        [("Collider", "shapeTransformSeen")] = "the cached shape's check, against the transform's version",
        [("Collider", "cachedShape")] = "the cached world shape, checked before it is read",
        [("Collider", "Shape")] = "the shape a physics step works with, taken afresh by every step before it is read",
        [("Collider", "bodyStamp")] = "the physics world's count of changes when the body was last looked up",
        [("Collider", "<ContactRank>k__BackingField")] = "its place in the physics world's order, written when it is listed",
        [("Collider", "<ListIndex>k__BackingField")] = "its place in the physics world's list, written when it is listed",
        [("Collider", "<Listing>k__BackingField")] = "the physics world's listing it was last in",
        [("Collider", "<OrderedIn>k__BackingField")] = "the physics world's listing it was last ordered in",
        [("TrailRenderer", "points")] = "room for points, of which none is in use",
        [("TrailRenderer", "stamps")] = "room for point times, of which none is in use",
        [("LineRenderer", "points")] = "room for points, of which only the counted ones are read",
        [("TextLabel3D", "buffer")] = "room for characters, read only when the label was set from them",
        [("TextLabel3D", "bufferLength")] = "the characters in that room",
        [("RectTransform", "settingsVersion")] = "a count of layout changes",
        [("RectTransform", "seenTransformVersion")] = "the layout cache's check",
        [("RectTransform", "seenSettingsVersion")] = "the layout cache's check",
        [("RectTransform", "seenParentStamp")] = "the layout cache's check",
        [("RectTransform", "seenParent")] = "the layout cache's check",
        [("RectTransform", "stamp")] = "a count of layouts, for the children's caches",
        [("RectTransform", "size")] = "the cached layout",
        [("RectTransform", "localToCanvas")] = "the cached layout",
        [("RectTransform", "canvasToLocal")] = "the cached layout",
        [("Graphic", "rectTransform")] = "the rectangle found on its object, kept once found",
        [("Enemy", "bloodText")] = "room for the hit points' digits, written before the label reads it",
    };

    /// <summary>
    /// The lines come in tree order, then component order, then from the derived type up to its
    /// bases, so equal instances give equal lists. The top object's path is "root" whatever it is
    /// called, which keeps paths comparable between instances.
    /// </summary>
    public static List<string> Of(GameObject root)
    {
        // Keyed by identity, so a type that overrides Equals cannot make two objects share one
        // place.
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        var objects = new List<(GameObject Object, string Path)>();
        Collect(root.Transform, "root", objects, places);
        var lines = new List<string>();
        foreach (var (o, path) in objects)
        {
            Transform t = o.Transform;
            // The root's parent has no place in the map and is written as "outside" and its own
            // text, so two instances match here only if their parents read alike.
            lines.Add($"{path}: \"{o.Name}\" active {o.ActiveSelf} in hierarchy {o.ActiveInHierarchy} destroyed {o.IsDestroyed} layer {o.Layer} tag {o.Tag} " +
                      $"at {Bits(t.LocalPosition)} turned {Bits(t.LocalRotation)} scaled {Bits(t.LocalScale)} parent {Name(t.Parent?.GameObject, places)} children {t.ChildCount}");
            for (int i = 0; i < o.Components.Count; i++)
            {
                Component c = o.Components[i];
                lines.Add($"{path}#{i} {c.GetType().Name}");
                // The field is filed under the type that declares it, so an entry for Component or
                // Collider in LeftOut also covers the types derived from it.
                for (Type? type = c.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                    foreach (FieldInfo field in type.GetFields(Fields))
                    {
                        // The match is by simple type name and field name. A renamed field no
                        // longer matches its entry and is compared again.
                        if (LeftOut.ContainsKey((type.Name, field.Name))) continue;
                        lines.Add($"  {type.Name}.{field.Name} = {Describe(field.GetValue(c), places, 0)}");
                    }
            }
        }
        return lines;
    }

    /// <summary>
    /// Parents come before their children. The second child of the root's first child is root/0/1,
    /// and its third component is root/0/1#2.
    /// </summary>
    private static void Collect(Transform t, string path, List<(GameObject, string)> objects, Dictionary<object, string> places)
    {
        places[t.GameObject] = path;
        places[t] = path + ".transform";
        for (int i = 0; i < t.GameObject.Components.Count; i++) places[t.GameObject.Components[i]] = $"{path}#{i}";
        objects.Add((t.GameObject, path));
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), $"{path}/{i}", objects, places);
    }

    /// <summary>
    /// Objects outside the tree are told apart only by their ToString text, so two with the same
    /// text count as equal.
    /// </summary>
    private static string Name(object? value, Dictionary<object, string> places) =>
        value is null ? "none" : places.TryGetValue(value, out string? place) ? place : "outside " + value;

    /// <summary>
    /// The order of the cases matters: strings and engine references are settled before the general
    /// branches, which would otherwise list a string's characters or walk into another object's
    /// fields.
    /// </summary>
    private static string Describe(object? value, Dictionary<object, string> places, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string words: return "\"" + words + "\"";
            // Written as raw bits, so that no rounding hides a difference: 1 is f3F800000, and 0
            // and -0 differ as f00000000 and f80000000.
            case float f: return "f" + BitConverter.SingleToInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture);
            case double d: return "d" + BitConverter.DoubleToInt64Bits(d).ToString("X16", CultureInfo.InvariantCulture);
            // A reference becomes a place and is not followed. The fields of components in the
            // tree have lines of their own in Of.
            case GameObject or Component or Transform: return Name(value, places);
            case Template template: return "template " + template.Path;
            case Engine.UI.Sprite sprite: return "sprite " + sprite.Name;
            // A delegate is compared by its method and by the place of its target. A static method
            // has no target and reads "none".
            case Delegate call: return $"call {call.Method.DeclaringType?.Name}.{call.Method.Name} on {Name(call.Target, places)}";
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        if (depth >= Depth) return type.Name;
        // Tested before the fields are read, so a list is compared by its items and not by its
        // spare capacity or internal change count.
        if (value is IEnumerable items)
        {
            var text = new StringBuilder("[");
            foreach (object? item in items) text.Append(Describe(item, places, depth + 1)).Append(", ");
            return text.Append(']').ToString();
        }
        var inner = new StringBuilder(type.Name).Append(" {");
        // Climbs the bases as Of does. A struct's climb ends at ValueType, which comes before
        // object.
        for (Type? level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            foreach (FieldInfo field in level.GetFields(Fields))
                inner.Append(' ').Append(field.Name).Append('=').Append(Describe(field.GetValue(value), places, depth + 1));
        return inner.Append(" }").ToString();
    }

    /// <summary>
    /// The empty map is enough, because a float is rendered without looking up a place.
    /// </summary>
    private static string Bits(System.Numerics.Vector3 v) => $"({Describe(v.X, [], 0)} {Describe(v.Y, [], 0)} {Describe(v.Z, [], 0)})";

    private static string Bits(System.Numerics.Quaternion q) => $"({Describe(q.X, [], 0)} {Describe(q.Y, [], 0)} {Describe(q.Z, [], 0)} {Describe(q.W, [], 0)})";
}
