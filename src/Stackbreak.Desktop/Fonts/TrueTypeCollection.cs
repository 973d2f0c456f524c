using System.Buffers.Binary;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Makes one face of a TrueType collection (.ttc) loadable as a plain font: the window library
/// reads only the first table directory of a file. The face's directory is put in front of a copy
/// of the collection and every table offset in it moved by the directory's length, since offsets
/// inside a collection count from the start of the file.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int DirectoryHeaderLength = 12;
    private const int TableRecordLength = 16;

    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    public static int FaceCount(ReadOnlySpan<byte> file) =>
        IsCollection(file) ? (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]) : 1;

    /// <summary>The bytes of face <paramref name="index"/> as a standalone font file.</summary>
    public static byte[] ExtractFace(byte[] collection, int index)
    {
        if (!IsCollection(collection)) throw new InvalidDataException("not a font collection");
        int faces = FaceCount(collection);
        if (index < 0 || index >= faces) throw new ArgumentOutOfRangeException(nameof(index), $"the collection has {faces} faces");
        int headerEnd = 12 + 4 * faces;
        if (collection.Length < headerEnd) throw new InvalidDataException("the collection header is cut short");
        int faceOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12 + 4 * index)));
        if (faceOffset < 0 || faceOffset + DirectoryHeaderLength > collection.Length) throw new InvalidDataException("the face's directory lies outside the file");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(collection.AsSpan(faceOffset + 4));
        int directoryLength = DirectoryHeaderLength + TableRecordLength * tables;
        if (faceOffset + directoryLength > collection.Length) throw new InvalidDataException("the face's directory is cut short");

        var face = new byte[directoryLength + collection.Length];
        collection.AsSpan(faceOffset, directoryLength).CopyTo(face);
        collection.CopyTo(face, directoryLength);
        for (int t = 0; t < tables; t++)
        {
            var offsetField = face.AsSpan(DirectoryHeaderLength + TableRecordLength * t + 8, 4);
            uint moved = checked(BinaryPrimitives.ReadUInt32BigEndian(offsetField) + (uint)directoryLength);
            BinaryPrimitives.WriteUInt32BigEndian(offsetField, moved);
        }
        return face;
    }
}
