/*
 * Rebuilds one face as a font image of its own: a 12-byte header, 16-byte table records, then the
 * table data. ExtractFace validates through IsCollection and FaceCount, reads the face's records
 * to size the output, then writes records and data in a second pass. Numbers are read and written
 * big-endian.
 */
using System.Buffers.Binary;

namespace Hushland.Desktop.Text;

/// <summary>
/// Pulls single faces out of a font collection (.ttc), which the text library cannot read, by writing
/// each face's tables into a standalone font file image.
/// </summary>
internal static class FontCollection
{
    private static readonly uint TtcTag = Tag("ttcf");

    /// <summary>
    /// The 12-byte minimum also covers the face count that FaceCount reads at byte 8.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == TtcTag;

    /// <summary>Number of faces in the collection (0 when it is not one).</summary>
    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 0;

    /// <summary>The bytes of face <paramref name="index"/> as a standalone font.</summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data) || index < 0 || index >= FaceCount(data))
        {
            throw new ArgumentException("not a font collection, or no such face");
        }
        var span = data.AsSpan();
        // Face offsets are 4-byte entries from byte 12, so face 2's is at byte 20.
        var faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[(faceOffset + 4)..]);
        // Table data starts here: 3 tables give 12 + 48 = 60, already a multiple of 4.
        var headerSize = 12 + 16 * tableCount;

        var tables = new (uint Tag, uint Checksum, int Offset, int Length)[tableCount];
        var total = headerSize;
        for (var t = 0; t < tableCount; t++)
        {
            var record = span[(faceOffset + 12 + 16 * t)..];
            tables[t] = (
                BinaryPrimitives.ReadUInt32BigEndian(record),
                BinaryPrimitives.ReadUInt32BigEndian(record[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            total += Align4(tables[t].Length);
        }

        var output = new byte[total];
        var o = output.AsSpan();
        span.Slice(faceOffset, 12).CopyTo(o);
        var write = headerSize;
        for (var t = 0; t < tableCount; t++)
        {
            var (tag, checksum, offset, length) = tables[t];
            var record = o[(12 + 16 * t)..];
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            // Only the offset changes; the checksum still holds because the table's bytes are
            // copied as they are.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)write);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            span.Slice(offset, length).CopyTo(o[write..]);
            // Must advance by the same padded length that was summed into total; the skipped bytes
            // stay zero.
            write += Align4(length);
        }
        return output;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, 8 stays 8.
    /// </summary>
    private static int Align4(int n) => (n + 3) & ~3;

    /// <summary>
    /// The first character lands in the highest byte, matching a big-endian read.
    /// </summary>
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
}
