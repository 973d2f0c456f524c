namespace Stackbreak.Game;

/// <summary>
/// The profile keys of the achievement and task progress counts ("achive_7"), made once per id:
/// every kill advances a task and an achievement, and a battle should not build their keys anew
/// each time. The keys of one world's tables are kept for that world.
/// </summary>
internal static class ProgressKeys
{
    private static readonly Dictionary<int, string> Known = [];

    static ProgressKeys() => Engine.World.Created += _ => Known.Clear();

    public static string Of(int id)
    {
        if (!Known.TryGetValue(id, out string? key))
        {
            key = "achive_" + id;
            Known.Add(id, key);
        }
        return key;
    }
}
