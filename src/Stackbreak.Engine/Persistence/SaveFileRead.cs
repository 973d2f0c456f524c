using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Persistence;

/// <summary>The outcome of reading one save file: its state, what was wrong with it, and the profile when it was read.</summary>
internal readonly record struct SaveFileRead(SaveFileState State, string Problem, Dictionary<string, SettingValue>? Content)
{
    public static SaveFileRead Of(Dictionary<string, SettingValue> content) => new(SaveFileState.Read, "", content);

    public static SaveFileRead Failed(SaveFileState state, string problem) => new(state, problem, null);
}
