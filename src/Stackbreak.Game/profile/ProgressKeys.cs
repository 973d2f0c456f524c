namespace Stackbreak.Game;

/// <summary>
/// The profile keys of the achievement and task progress counts ("achive_7") and drawn flags
/// ("achivedraw_7_2"), made once: every kill advances a task and an achievement, and the red
/// dot looks at the drawn flags every two seconds, so a battle should not build their keys
/// anew each time. The keys of one world's tables are kept for that world.
/// </summary>
internal static class ProgressKeys
{
    private static readonly Dictionary<int, string> Progress = [];
    private static readonly Dictionary<(int Id, int Stage), string> Drawn = [];

    static ProgressKeys() => Engine.World.Created += _ =>
    {
        Progress.Clear();
        Drawn.Clear();
    };

    public static string Of(int id)
    {
        if (!Progress.TryGetValue(id, out string? key))
        {
            key = "achive_" + id;
            Progress.Add(id, key);
        }
        return key;
    }

    public static string DrawnOf(int id, int stage)
    {
        if (!Drawn.TryGetValue((id, stage), out string? key))
        {
            key = "achivedraw_" + id + "_" + stage;
            Drawn.Add((id, stage), key);
        }
        return key;
    }
}
