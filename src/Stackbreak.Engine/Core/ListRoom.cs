namespace Stackbreak.Engine;

/// <summary>Room made ahead in the lists a world keeps (see <see cref="World.ReserveRoom"/>).</summary>
internal static class ListRoom
{
    /// <summary>Twice the room the list has, which is at least the most it has held.</summary>
    public static void Double<T>(List<T> list) => list.EnsureCapacity(list.Capacity * 2);
}
