using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Stackbreak.Game.Tests.Statics;

/// <summary>
/// The static state of an assembly's own types, as texts that compare across two loaded copies
/// of it: every static field that can be written (auto-property backing fields included), and
/// every read-only static whose object can change inside: collections and the game's own
/// holders (a singleton slot). Constants and other read-only values cannot change and are left out.
/// </summary>
internal static class StaticState
{
    private const int Depth = 3;
    private const int ItemsShown = 20;
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>"Type.field" → the field's value as text, for every watched static of <paramref name="assembly"/>.</summary>
    public static SortedDictionary<string, string> Of(Assembly assembly)
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (Type type in assembly.GetTypes())
        {
            // The compiler's own types hold only caches of lambdas that capture nothing, and
            // the statics of an open generic type cannot be read.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters) continue;
            foreach (FieldInfo field in type.GetFields(Statics))
            {
                if (!IsWatched(field, assembly)) continue;
                state[type.FullName + "." + field.Name] = Describe(field.GetValue(null), 0);
            }
        }
        return state;
    }

    private static bool IsWatched(FieldInfo field, Assembly assembly)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        Type kind = field.FieldType;
        bool collection = kind != typeof(string) && typeof(IEnumerable).IsAssignableFrom(kind);
        bool ownHolder = kind.IsClass && kind.Assembly == assembly;
        return collection || ownHolder;
    }

    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string words:
                return "\"" + words + "\"";
            case Delegate methods:
                return "delegate " + string.Join(" + ", methods.GetInvocationList().Select(d => d.Method.DeclaringType?.Name + "." + d.Method.Name));
            case Type kind:
                return "type " + kind.FullName;
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        if (depth >= Depth) return type.Name;
        if (value is IEnumerable items) return DescribeItems(items, depth);
        var text = new StringBuilder(type.Name).Append('{');
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
            foreach (FieldInfo field in level.GetFields(Members | BindingFlags.DeclaredOnly))
                text.Append(field.Name).Append('=').Append(Describe(field.GetValue(value), depth + 1)).Append(' ');
        return text.Append('}').ToString();
    }

    private static string DescribeItems(IEnumerable items, int depth)
    {
        var text = new StringBuilder("[");
        int count = 0;
        foreach (object? item in items)
        {
            if (count++ < ItemsShown) text.Append(Describe(item, depth + 1)).Append(", ");
        }
        if (count > ItemsShown) text.Append("… ").Append(count).Append(" in all");
        return text.Append(']').ToString();
    }
}
