namespace Stackbreak.Game;

/// <summary>
/// The only way in to the player's saved state: static accessors over the key-value store.
/// Keys are fixed texts or a prefix followed by plain decimal numbers joined by "_". Flags are
/// ints, 1 meaning set. The festival mode keeps twins of its gold, level, merge level, grid and
/// purchase counts; their accessors end in "_2". Every write is visible to the next read at once.
/// </summary>
public static partial class UserData
{
    // Made on first use rather than as a field initializer: the festival keys of the other files
    // are fields built from it, and the order in which the fields of different files are set is
    // up to the compiler.
    private static string? festivalText;

    private static string festival =>
        festivalText ??= StaticData.festivalID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
