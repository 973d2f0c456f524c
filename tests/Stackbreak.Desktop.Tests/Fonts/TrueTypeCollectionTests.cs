/*
 * Builds a small TrueType collection byte by byte and checks that each face can be taken out of it
 * as a font of its own. The first byte of each table is a marker, so a test can follow the
 * extracted directory and see whose data it lands on. The other tests count faces and feed in bad
 * indexes or bytes, which must end in an exception.
 */
using System.Buffers.Binary;
using Stackbreak.Desktop.Fonts;

namespace Stackbreak.Desktop.Tests.Fonts;

public sealed class TrueTypeCollectionTests
{
    // A collection of two faces with two tables each; every table's bytes say which face and table it is.
    private static byte[] MakeCollection()
    {
        // The header is 12 bytes plus a 4-byte offset per face (20), and a directory is 12 bytes
        // plus a 16-byte record per table (44), so the tables start at 20 + 2 × 44 = 108.
        const int header = 12 + 4 * 2, directory = 12 + 16 * 2;
        int tablesStart = header + 2 * directory;
        var file = new byte[tablesStart + 4 * 8];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        for (int face = 0; face < 2; face++)
        {
            int at = header + face * directory;
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 4 * face), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), 2);
            for (int table = 0; table < 2; table++)
            {
                int record = at + 12 + 16 * table;
                // Tables lie face by face in 8-byte slots: face 1, table 0 goes to 108 + 2 × 8 =
                // 124 and is marked 0x20.
                int offset = tablesStart + (face * 2 + table) * 8;
                file[record] = (byte)'t';
                file[record + 1] = (byte)('0' + table);
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 8), (uint)offset);
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 12), 8);
                file[offset] = (byte)(0x10 * (face + 1) + table);
            }
        }
        return file;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFaceComesOutWithItsOwnTablesWhereItsDirectorySaysTheyAre(int face)
    {
        byte[] collection = MakeCollection();

        byte[] font = TrueTypeCollection.ExtractFace(collection, face);

        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        for (int table = 0; table < 2; table++)
        {
            // The extracted face has its directory at the start, so its records begin at 12
            // whichever face was asked for.
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * table + 8));
            Assert.Equal((byte)(0x10 * (face + 1) + table), font[offset]);
        }
    }

    [Fact]
    public void TheCollectionCountsItsFaces()
    {
        Assert.Equal(2, TrueTypeCollection.FaceCount(MakeCollection()));
        Assert.Equal(1, TrueTypeCollection.FaceCount(new byte[16]));
    }

    [Fact]
    public void ABrokenCollectionIsRefusedNotReadPastItsEnd()
    {
        byte[] collection = MakeCollection();

        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(collection, 2));
        // Forty bytes keep the list of face offsets but cut off the directory of face 1, which
        // starts at 64.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(collection[..40], 1));
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(new byte[64], 0));
    }
}
