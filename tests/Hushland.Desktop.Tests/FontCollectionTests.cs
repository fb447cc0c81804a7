/*
 * Checks that FontCollection can tell a font collection from a plain font and cut one face out as
 * a font of its own. MakeCollection builds a small collection in memory, with placeholder text as
 * table contents, so a test can follow each table by its bytes. The extraction test reads the
 * resulting table directory itself instead of relying on FontCollection to check its own work.
 */
using System.Buffers.Binary;
using System.Text;
using Hushland.Desktop.Text;

namespace Hushland.Desktop.Tests;

public class FontCollectionTests
{
    /// <summary>A two-face collection whose faces share one table and each have one of their own.</summary>
    private static byte[] MakeCollection()
    {
        var shared = Encoding.ASCII.GetBytes("SHARED-GLYPHS!");   // 14 bytes: not a multiple of 4
        var first = Encoding.ASCII.GetBytes("name-one");
        var second = Encoding.ASCII.GetBytes("name-two-longer");
        // Twelve bytes of tag, version and face count, then a four-byte offset per face: 20 bytes.
        // Each face header is 12 bytes plus two 16-byte table records, 44 in all, so the tables
        // begin at 20 + 88 = 108.
        const int header = 12 + 2 * 4;
        const int faceHeader = 12 + 2 * 16;
        var sharedAt = header + 2 * faceHeader;
        // The 14 shared bytes are given 16, which keeps the next table on a four-byte boundary:
        // the tables start at 108, 124 and 132, and the 15 bytes of the last one end inside an
        // array of 148.
        var firstAt = sharedAt + 16;
        var secondAt = firstAt + 8;
        var data = new byte[secondAt + 16];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(data.AsSpan());
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), header);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), header + faceHeader);
        // Writes one face's header and its two records. Offsets count from the start of the whole
        // collection, so a face copied out with its records unchanged would point at the wrong
        // bytes.
        void Face(int at, int ownAt, int ownLength)
        {
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), 0x4F54544F); // 'OTTO'
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 4), 2);
            void Record(int r, string tag, int offset, int length)
            {
                Encoding.ASCII.GetBytes(tag).CopyTo(data.AsSpan(r));
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(r + 4), 0xABCD);
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(r + 8), (uint)offset);
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(r + 12), (uint)length);
            }
            // Both faces' first record names the same offset, so extraction has to copy the shared
            // table, not move it.
            Record(at + 12, "CFF ", sharedAt, shared.Length);
            Record(at + 28, "name", ownAt, ownLength);
        }
        Face(header, firstAt, first.Length);
        Face(header + faceHeader, secondAt, second.Length);
        shared.CopyTo(data.AsSpan(sharedAt));
        first.CopyTo(data.AsSpan(firstAt));
        second.CopyTo(data.AsSpan(secondAt));
        return data;
    }

    [Fact]
    public void A_face_comes_out_as_a_standalone_font_with_its_tables_relocated()
    {
        var collection = MakeCollection();
        Assert.True(FontCollection.IsCollection(collection));
        Assert.Equal(2, FontCollection.FaceCount(collection));

        var face = FontCollection.ExtractFace(collection, 1);
        Assert.False(FontCollection.IsCollection(face));
        Assert.Equal(0x4F54544Fu, BinaryPrimitives.ReadUInt32BigEndian(face));
        // Finds a table through the extracted face's own directory: record 1 starts at 12 + 16 =
        // 28, with its offset 8 bytes in and its length 12 bytes in.
        string Table(int record)
        {
            var r = face.AsSpan(12 + 16 * record);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]);
            Assert.Equal(0, offset % 4); // tables start on four-byte boundaries
            return Encoding.ASCII.GetString(face, offset, length);
        }
        Assert.Equal("SHARED-GLYPHS!", Table(0));
        Assert.Equal("name-two-longer", Table(1));
    }

    [Fact]
    public void Plain_fonts_and_bad_face_numbers_are_refused()
    {
        var plain = new byte[64];
        // This is the version number that opens a TrueType font, so the data begins like a single
        // font and lacks the collection tag.
        BinaryPrimitives.WriteUInt32BigEndian(plain, 0x00010000);
        Assert.False(FontCollection.IsCollection(plain));
        Assert.Equal(0, FontCollection.FaceCount(plain));
        Assert.Throws<ArgumentException>(() => FontCollection.ExtractFace(plain, 0));
        // Faces count from 0, so 2 is the first number beyond a two-face collection.
        Assert.Throws<ArgumentException>(() => FontCollection.ExtractFace(MakeCollection(), 2));
    }
}
