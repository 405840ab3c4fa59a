/*
 * Tests RecordFile by writing sample objects, altering the bytes and reading them again. The
 * nested types give the shapes to store, and FullDepot fills nearly all of them. Damaged input
 * must end in InvalidDataException or a harmless reading, never in another exception or a huge
 * allocation. AgreesWithTheDecoder runs the same bytes through RecordFile and DecoderReader and
 * compares the outcomes, for good files, cut ones, altered ones and one laid out by hand.
 */
using System.Formats.Nrbf;
using CsCheck;

namespace Dustway.Engine.Tests;

public class RecordFileTests
{
    /// <summary>
    /// The gap before 7 shows whether the number itself is stored rather than the position in the
    /// list.
    /// </summary>
    public enum Weather
    {
        Clear,
        Stormy = 7,
    }

    public record struct Place
    {
        public double x;
        public float y;
    }

    public class Crate
    {
        public string? label;
        public bool[]? flags;
        public Weather weather;
    }

    /// <summary>
    /// The defaults differ from what FullDepot stores, so a test can tell a member that was read
    /// from one that was left alone.
    /// </summary>
    public class Depot
    {
        public int count = 3;
        public Place place;
        public Place[] route = [];
        public Crate?[]? crates;
        public string?[] names = [];
        public Dictionary<int, Crate> byNumber = [];
        public Dictionary<Place, Crate> byPlace = [];
        public Dictionary<int, Crate> unused = [];
    }

    public class Chain
    {
        public Chain? next;
    }

    /// <summary>
    /// Gives a chain of count objects, the outermost returned; a count below 2 still gives one.
    /// </summary>
    static Chain Links(int count)
    {
        var first = new Chain();
        for (int link = 1; link < count; link++)
            first = new() { next = first };
        return first;
    }

    /// <summary>
    /// The values probe edges: 1e15 + 0.5 survives only as a double, the label goes beyond ASCII,
    /// 300 letters need a length prefix of two bytes, and crates mix empty, null and filled arrays.
    /// The dictionary named unused stays empty on purpose, to be compared as such.
    /// </summary>
    static Depot FullDepot() =>
        new()
        {
            count = int.MinValue,
            place = new() { x = 1e15 + 0.5, y = -2 },
            route = [new() { x = 1 }, new() { y = 2 }],
            crates = [new() { label = "Öl ↑", flags = [] }, null, new() { weather = Weather.Stormy }],
            names = ["a", null, new string('x', 300)],
            byNumber =
            {
                [-5] = new() { flags = [true, false] },
                [9] = new(),
            },
            byPlace = { [new() { x = 20 }] = new() { label = "" } },
        };

    /// <summary>
    /// Latin1 maps each byte to one character and back, so all other bytes survive. Both texts must
    /// be of equal length, because the length prefixes in the file are not adjusted, and every
    /// occurrence is replaced.
    /// </summary>
    static byte[] Rename(byte[] bytes, string from, string to) =>
        System.Text.Encoding.Latin1.GetBytes(System.Text.Encoding.Latin1.GetString(bytes).Replace(from, to));

    [Fact]
    public void A_record_comes_back_as_it_was_written()
    {
        var read = RecordFile.Decode<Depot>(RecordFile.Encode(FullDepot()))!;

        Assert.Equivalent(FullDepot(), read, strict: true);
        // An empty array and an absent one must not be confused, so both are looked at by
        // themselves.
        Assert.Empty(read.crates![0]!.flags!);
        Assert.Null(read.crates[2]!.flags);
    }

    [Fact]
    public void Classes_are_stored_without_namespace_and_members_in_declaration_order()
    {
        var top = NrbfDecoder.DecodeClassRecord(new MemoryStream(RecordFile.Encode(new Crate())));

        Assert.Equal("RecordFileTests+Crate", top.TypeName.FullName);
        Assert.Equal(["label", "flags", "weather"], top.MemberNames);
    }

    /// <summary>
    /// The result is null and not an exception, so a caller can treat such a file as if there were
    /// none.
    /// </summary>
    [Fact]
    public void Another_top_class_counts_as_missing() =>
        Assert.Null(RecordFile.Decode<Depot>(RecordFile.Encode(new Crate())));

    [Fact]
    public void An_unknown_member_is_dropped_and_a_missing_one_keeps_its_default()
    {
        // The number stored as "other" has to be stepped over by its type, or the members behind
        // it, such as place, would be read from the wrong bytes.
        var read = RecordFile.Decode<Depot>(Rename(RecordFile.Encode(FullDepot()), "count", "other"))!;

        Assert.Equal(3, read.count);
        Assert.Equal(-2, read.place.y);
    }

    /// <summary>
    /// The first case gives the crates a class name that the field does not expect. The second
    /// swaps two names with their length prefixes of 5, so that a number stands under place and a
    /// Place under count.
    /// </summary>
    [Theory]
    [InlineData("+Crate", "+Bombs")]
    [InlineData("\u0005count\u0005place", "\u0005place\u0005count")]
    public void A_member_of_the_wrong_type_makes_the_file_unreadable(string from, string to) =>
        Assert.Throws<InvalidDataException>(() =>
            RecordFile.Decode<Depot>(Rename(RecordFile.Encode(FullDepot()), from, to))
        );

    [Fact]
    public void A_run_of_two_billion_nulls_is_refused()
    {
        var bytes = RecordFile.Encode(new Depot { crates = [null] });
        // The text sought begins at the array's length of 1 and ends with the record of its single
        // null.
        int length = bytes.AsSpan().IndexOf("\u0001\0\0\0\u0004\u0015RecordFileTests+Crate\u0002\0\0\0\n"u8);
        // From the length to the null there are 4 bytes of length, 1 of element type, 1 of name
        // length, 21 of name and 4 of library id: 31 in all.
        int element = length + 31;
        byte[] huge = BitConverter.GetBytes(2_000_000_000);
        // Length and run of nulls are raised to the same count, so the file agrees with itself and
        // only its size can be the reason for refusal.
        byte[] bomb =
        [
            .. bytes[..length],
            .. huge,
            .. bytes[(length + 4)..element],
            14,
            .. huge,
            .. bytes[(element + 1)..],
        ];

        var error = Assert.Throws<InvalidDataException>(() => RecordFile.Decode<Depot>(bomb));
        Assert.Contains("impossible size", error.Message);
    }

    [Fact]
    public void Counts_beyond_the_end_of_the_file_are_refused_before_room_is_made_for_them()
    {
        var bytes = RecordFile.Encode(new Crate { flags = [true, false] });
        // The class name has 21 letters and the four-byte count of members follows directly.
        int members = bytes.AsSpan().IndexOf("RecordFileTests+Crate"u8) + 21;
        // This finds the flags by their count of 2, their type and the values true and false, so
        // the index is that of the count.
        int elements = bytes.AsSpan().IndexOf("\u0002\0\0\0\u0001\u0001\0\u000b"u8);
        foreach (int at in new[] { members, elements })
        {
            byte[] huge = [.. bytes[..at], .. BitConverter.GetBytes(int.MaxValue), .. bytes[(at + 4)..]];
            // The counter covers this thread alone, which suffices as Decode is called on it. Room
            // for int.MaxValue flags would take some two gigabytes, far beyond the million bytes
            // allowed.
            long before = GC.GetAllocatedBytesForCurrentThread();

            Assert.Throws<InvalidDataException>(() => RecordFile.Decode<Crate>(huge));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        }
    }

    [Fact]
    public void References_that_lead_nowhere_in_a_circle_or_too_deep_make_the_file_unreadable()
    {
        var two = RecordFile.Encode(Links(2));
        // The file ends with the innermost link's null and the end mark. The two lines below rely
        // on this when they put a reference in place of the null.
        Assert.Equal([10, 11], two[^2..]);
        // A reference to object 1, the outermost link, closes the circle; number 99 in the next
        // line belongs to no object.
        byte[] circular = [.. two[..^2], 9, 1, 0, 0, 0, 11];
        byte[] dangling = [.. two[..^2], 9, 99, 0, 0, 0, 11];
        // Thirty links still read, so the forty below fail for their depth and not for being a
        // chain.
        Assert.NotNull(RecordFile.Decode<Chain>(RecordFile.Encode(Links(30))));

        foreach (var bytes in new[] { circular, dangling, RecordFile.Encode(Links(40)) })
            Assert.Throws<InvalidDataException>(() => RecordFile.Decode<Chain>(bytes));
    }

    [Fact]
    public void Damage_is_either_harmless_or_reported_as_such()
    {
        var whole = RecordFile.Encode(FullDepot());
        // Even a cut just before the end mark has to be noticed, so no shorter length may pass as
        // whole.
        for (int length = 0; length < whole.Length; length += 7)
            Assert.Throws<InvalidDataException>(() => RecordFile.Decode<Depot>(whole[..length]));

        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte)
            .Sample(
                (index, value) =>
                {
                    byte[] damaged = [.. whole];
                    damaged[index] = value;
                    // A changed byte may go unnoticed, for instance inside a text, so no exception
                    // is as good as the right one.
                    return Record.Exception(() => RecordFile.Decode<Depot>(damaged)) is null or InvalidDataException;
                },
                iter: 2000
            );
    }

    /// <summary>What a reader makes of a file, written again so that two readings can be compared.</summary>
    static (bool Read, string What) Reading(Func<byte[], object?> read, byte[] bytes)
    {
        try
        {
            // Encoding the result again turns two object graphs into texts that can be compared at
            // once. An exception of another type is not caught here and fails the test.
            return (true, read(bytes) is { } record ? Convert.ToBase64String(RecordFile.Encode(record)) : "missing");
        }
        catch (InvalidDataException error)
        {
            return (false, error.Message);
        }
    }

    /// <summary>
    /// Ours reads what the decoder reads, except that it also refuses a reference that leads nowhere or a negative
    /// count where the decoder never looks, and a null standing where a record of an object of its own must.
    /// </summary>
    static void AgreesWithTheDecoder<T>(byte[] bytes)
        where T : class
    {
        var theirs = Reading(bytes => new DecoderReader(bytes).Read(RecordShape.Of(typeof(T))), bytes);
        var ours = Reading(RecordFile.Decode<T>, bytes);
        // If both refuse, the messages may differ and nothing is compared. If only the decoder
        // reads, our reason must be one of those listed. If ours reads, the pairs must be equal,
        // which also fails where the decoder refused.
        if (theirs.Read && !ours.Read)
            Assert.Matches(
                "reference leads to no object|counts -|record of kind 1[034] where an object belongs",
                ours.What
            );
        else if (ours.Read)
            Assert.Equal(theirs, ours);
    }

    [Fact]
    public void Our_reader_reads_what_the_class_librarys_decoder_reads()
    {
        var whole = RecordFile.Encode(FullDepot());
        var two = RecordFile.Encode(Links(2));
        // The crate is read as a Depot as well, so both readers must call it missing.
        foreach (var bytes in new[] { whole, RecordFile.Encode(new Depot()), RecordFile.Encode(new Crate()) })
            AgreesWithTheDecoder<Depot>(bytes);
        // The lengths lie on both sides of the depth limit: 30 links are read, 33 are the first
        // too many.
        foreach (int length in new[] { 2, 30, 33, 40 })
            AgreesWithTheDecoder<Chain>(RecordFile.Encode(Links(length)));
        AgreesWithTheDecoder<Chain>([.. two[..^2], 9, 1, 0, 0, 0, 11]);

        for (int length = 0; length < whole.Length; length++)
            AgreesWithTheDecoder<Depot>(whole[..length]);
        for (int index = 0; index < whole.Length; index++)
            foreach (int change in new[] { 1, 0x80 })
            {
                byte[] damaged = [.. whole];
                // The cast drops the carry, so 255 + 1 becomes 0; adding 0x80 flips the top bit.
                damaged[index] = (byte)(damaged[index] + change);
                AgreesWithTheDecoder<Depot>(damaged);
            }
        // Two to six places are changed at once. Six values are drawn each time and those beyond
        // the number of places go unused; if a place is drawn twice, the later value stays.
        Gen.Int[0, whole.Length - 1]
            .Array[2, 6]
            .Select(Gen.Byte.Array[6])
            .Sample(
                (indices, values) =>
                {
                    byte[] damaged = [.. whole];
                    for (int change = 0; change < indices.Length; change++)
                        damaged[indices[change]] = values[change];
                    AgreesWithTheDecoder<Depot>(damaged);
                },
                iter: 2000
            );
    }

    /// <summary>
    /// A depot as another writer lays it out: some members only, a text shared by reference, texts and runs of nulls
    /// in records of their own, references that point back and forward, and a class repeated by id.
    /// </summary>
    static byte[] ForeignDepot()
    {
        var stream = new MemoryStream();
        var output = new BinaryWriter(stream);
        // The type of an argument decides its size in the file: an int takes four bytes, a string
        // gets its length in front, and the rest must be bytes, as unboxing anything else throws.
        // Hence the casts on the small numbers below.
        void Write(params object[] parts)
        {
            foreach (var part in parts)
                if (part is int whole)
                    output.Write(whole);
                else if (part is string text)
                    output.Write(text);
                else
                    output.Write((byte)part);
        }
        const byte Class = 5,
            ClassWithId = 1,
            Text = 6,
            Array = 7,
            Reference = 9,
            Null = 10,
            NullRun = 13;
        const byte Primitives = 15,
            Texts = 17,
            Library = 12,
            End = 11,
            Boolean = 1,
            Int32 = 8;
        // Object 1 is named as the root, and library 2 is the one the class records below refer
        // to.
        Write((byte)0, 1, -1, 1, 0, Library, 2, "Dustway");
        Write(Class, 1, "RecordFileTests+Depot", 3, "names", "crates", "count");
        // The kinds of the three members come first and then the details of those that need any:
        // class name and library for crates, the number type for count.
        Write((byte)6, (byte)4, (byte)0, "RecordFileTests+Crate[]", 2, Int32, 2);
        // Arrays 3 and 4 are only written further down, so both references point forward; 42 is
        // the count itself.
        Write(Reference, 3, Reference, 4, 42);
        // Four names from three records: a text with id 5, a reference back to it and a run of two
        // nulls.
        Write(Texts, 3, 4, Text, 5, "shared", Reference, 5, NullRun, (byte)2);
        Write(Array, 4, (byte)0, 1, 3, (byte)4, "RecordFileTests+Crate", 2, NullRun, (byte)1);
        // This crate fills the second of three places, after a run of one null. It declares label
        // and flags alone, so weather has to keep its default.
        Write(Class, 6, "RecordFileTests+Crate", 2, "label", "flags", (byte)1, (byte)7, Boolean, 2);
        // Object 8 takes over the member layout of object 6 and so carries values only: no label,
        // and flags in array 9.
        Write(Reference, 5, Reference, 7, ClassWithId, 8, 6, Null, Reference, 9);
        Write(Primitives, 7, 2, Boolean, (byte)1, (byte)0, Primitives, 9, 0, Boolean, End);
        return stream.ToArray();
    }

    [Fact]
    public void A_graph_that_another_writer_laid_out_reads_the_same()
    {
        var read = RecordFile.Decode<Depot>(ForeignDepot());

        // Members that the file does not mention are expected as the constructor of Depot leaves
        // them.
        Depot expected = new()
        {
            count = 42,
            names = ["shared", "shared", null, null],
            crates = [null, new() { label = "shared", flags = [true, false] }, new() { flags = [] }],
        };
        Assert.Equivalent(expected, read, strict: true);
        AgreesWithTheDecoder<Depot>(ForeignDepot());
    }
}
