/*
 * Checks how KeyValueStore behaves when its save is locked, in use, read-only, damaged or holding
 * odd rows, and that grouped writes are all or nothing. A refused open must leave the save byte
 * for byte as it was, while a damaged file is kept under another name and a new store takes its
 * place. Raw connections go past the store to hold locks, plant rows and inspect results. A folder
 * admits one open store at a time, so each must be closed before the next opens.
 */
using Hushland.Platform.Storage;
using Hushland.Testing;

namespace Hushland.Platform.Tests.Storage;

public sealed class KeyValueStoreFaultTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Leaves a closed, healthy save behind. Keys run from key0000 and each value repeats one
    /// letter, cycling through a to z, so key0000 holds only a's and later checks can tell whether
    /// it came back whole.
    /// </summary>
    private void MakeSave(int values = 1, int size = 10)
    {
        using var store = new KeyValueStore(_folder.File);
        store.WriteTogether(() =>
        {
            for (var i = 0; i < values; i++)
            {
                store.SetString($"key{i:D4}", new string((char)('a' + i % 26), size));
            }
        });
    }

    /// <summary>
    /// An immediate transaction may still let others read, so the second case shows that being
    /// unable to write is enough to report a lock.
    /// </summary>
    [Theory]
    [InlineData("BEGIN EXCLUSIVE")]
    [InlineData("BEGIN IMMEDIATE")]
    public void A_save_locked_by_another_program_is_reported_as_locked_and_never_set_aside(string lockSql)
    {
        MakeSave();
        // Taken before the lock and compared after its release, to show that the failed open wrote
        // nothing.
        var before = File.ReadAllBytes(_folder.File);
        using (var other = _folder.Raw())
        {
            StoreFolder.Scalar(other, lockSql);

            var e = Assert.Throws<SaveStoreException>(() => new KeyValueStore(_folder.File, busySeconds: 1));

            Assert.Equal(SaveStoreFault.Locked, e.Fault);
            Assert.Contains(_folder.File, e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
        // A lock says nothing about damage, so no set-aside copy may appear.
        Assert.Empty(_folder.Others());
        Assert.Equal(before, File.ReadAllBytes(_folder.File));
        using var reopened = new KeyValueStore(_folder.File);
        Assert.Equal("a", reopened.GetString("key0000")[..1]);
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_one_closes()
    {
        var first = new KeyValueStore(_folder.File);
        first.SetInt("coin", 5);

        // The file name differs on purpose: the claim is on the folder, not on one database file.
        var e = Assert.Throws<SaveStoreException>(() => new KeyValueStore(Path.Combine(_folder.Dir, "other.db")));
        Assert.Equal(SaveStoreFault.InUse, e.Fault);
        Assert.Contains("another copy", e.Message);

        first.Dispose();
        using var second = new KeyValueStore(_folder.File);
        Assert.Equal(5, second.GetInt("coin"));
    }

    [SkippableTheory]
    [InlineData("the file")]
    [InlineData("the folder")]
    [InlineData("a new folder")]
    public void A_read_only_save_or_folder_is_reported_and_nothing_is_set_aside_or_lost(string what)
    {
        // Both folder cases make the directory read-only; they differ in whether a save already
        // exists inside it.
        var target = what switch { "the file" => _folder.File, _ => _folder.Dir };
        if (what != "a new folder")
        {
            MakeSave();
        }
        var before = what == "a new folder" ? [] : File.ReadAllBytes(_folder.File);
        using (var readOnly = ReadOnlyPath.TryMake(target))
        {
            // TryMake gives null where the path cannot be made read-only, and the test is then
            // skipped, not failed.
            Skip.If(readOnly is null, "this machine cannot make a path read-only");

            var e = Assert.Throws<SaveStoreException>(() => new KeyValueStore(_folder.File, busySeconds: 1));

            Assert.Equal(SaveStoreFault.ReadOnly, e.Fault);
            Assert.DoesNotContain('\n', e.Message);
        }
        Assert.Empty(_folder.Others());
        if (what != "a new folder")
        {
            Assert.Equal(before, File.ReadAllBytes(_folder.File));
        }
    }

    /// <summary>
    /// The flag says whether any values should be rescued from that kind of damage.
    /// </summary>
    public static TheoryData<string, bool> Damages => new()
    {
        { "not a database", false },
        { "pages past the first overwritten", true },
        { "a table kv with other columns", false },
        { "a view named kv", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_set_aside_whole_and_what_can_be_read_is_kept(string damage, bool salvage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(_folder.File, "this is not a database, but it might be someone's only copy of their progress");
                break;
            case "pages past the first overwritten":
                MakeSave(values: 200, size: 500);
                using (var file = new FileStream(_folder.File, FileMode.Open, FileAccess.Write))
                {
                    // The 200 values take at least 100,000 bytes, so writing 12,288 bytes from the
                    // middle spoils some pages but leaves the start of the file readable.
                    file.Seek(file.Length / 2, SeekOrigin.Begin);
                    file.Write(Enumerable.Repeat((byte)0xA5, 3 * 4096).ToArray());
                }
                break;
            default:
                // These are sound databases whose kv is not the expected table: one has other
                // columns, the other has the right column names but is a view.
                using (var c = _folder.Raw())
                {
                    StoreFolder.Scalar(c, damage == "a view named kv"
                        ? "CREATE TABLE t(a, b, c); CREATE VIEW kv AS SELECT a AS key, b AS kind, c AS value FROM t"
                        : "CREATE TABLE kv(name TEXT, data BLOB)");
                }
                break;
        }
        // Read before the store opens, since opening moves this file away.
        var original = File.ReadAllBytes(_folder.File);
        var lines = new List<string>();

        using (var store = new KeyValueStore(_folder.File, lines.Add))
        {
            store.SetInt("level", 2);
            Assert.Equal(2, store.GetInt("level"));
            Assert.Equal(Path.Combine(_folder.Dir, _folder.Others().Single()), store.SetAsideFile);
            Assert.Equal(salvage, store.SalvagedValues > 0);
            if (salvage)
            {
                // Something must be rescued, yet not all 200, because the overwritten pages held
                // values too.
                Assert.InRange(store.SalvagedValues, 1, 199);
                Assert.Equal(new string('a', 500), store.GetString("key0000"));
            }
        }

        var aside = Directory.GetFiles(_folder.Dir, KeyValueStore.FileName + ".damaged-*");
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
        Assert.Contains("kept it as", Assert.Single(lines));
        using var reopened = new KeyValueStore(_folder.File);
        // The replacement is healthy, so a second open sets nothing aside.
        Assert.Null(reopened.SetAsideFile);
    }

    [Fact]
    public void Set_aside_names_never_collide_within_one_second()
    {
        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The store of the previous round is closed at the end of the loop body, so its new
            // file can be overwritten with fresh damage here.
            File.WriteAllText(_folder.File, $"damaged copy {i}");
            using var store = new KeyValueStore(_folder.File);
            names.Add(store.SetAsideFile!);
        }

        Assert.Equal(3, names.Distinct().Count());
        // Reading the contents back shows that no later copy replaced an earlier one.
        Assert.Equal(["damaged copy 0", "damaged copy 1", "damaged copy 2"], names.Select(File.ReadAllText));
    }

    [Fact]
    public void Rows_no_getter_can_read_are_seen_as_such_and_copied_whole()
    {
        // Creates the kv table that the raw inserts need.
        MakeSave();
        using (var c = _folder.Raw())
        {
            // Plain SQL bypasses the setters, so a value's type need not agree with its kind. Only
            // the first row is readable, though it has a NUL character inside its text.
            StoreFolder.Scalar(c, """
                INSERT INTO kv VALUES('nul', 's', '{"a":' || char(0) || '1}');
                INSERT INTO kv VALUES('blob', 's', x'7B00FF');
                INSERT INTO kv VALUES('number', 's', 42);
                INSERT INTO kv VALUES('word', 'f', 'abc');
                INSERT INTO kv VALUES('text', 'i', 'abc');
                """);
        }
        using var store = new KeyValueStore(_folder.File);

        Assert.Equal(
            [StoredKind.String, StoredKind.Other, StoredKind.Other, StoredKind.Other, StoredKind.Other, StoredKind.None],
            new[] { "nul", "blob", "number", "word", "text", "missing" }.Select(store.KindOf));
        // The NUL must not cut the string short.
        Assert.Equal("{\"a\":\0" + "1}", store.GetString("nul"));

        foreach (var key in new[] { "nul", "blob", "number", "word", "text" })
        {
            // Copying has to work on the stored row itself, since most of these values cannot be
            // passed through a getter.
            Assert.True(store.CopyKey(key, key + ".kept"));
        }
        Assert.False(store.CopyKey("missing", "missing.kept"));
        // Closed early so that the raw connection sees the finished file; the using declaration
        // disposes the store again at the end.
        store.Dispose();
        using var raw = _folder.Raw();
        // Counts the copies that differ from their source in kind, type or value; IS NOT also
        // compares nulls. Zero would come out with no copies at all, so the next check makes sure
        // there are five.
        Assert.Equal(0L, StoreFolder.Scalar(raw, """
            SELECT count(*) FROM kv a JOIN kv b ON b.key = a.key || '.kept'
            WHERE a.kind IS NOT b.kind OR typeof(a.value) IS NOT typeof(b.value) OR a.value IS NOT b.value
            """));
        Assert.Equal(5L, StoreFolder.Scalar(raw, "SELECT count(*) FROM kv WHERE key LIKE '%.kept'"));
    }

    [Fact]
    public void Writes_made_together_are_stored_all_or_none()
    {
        using (var store = new KeyValueStore(_folder.File))
        {
            store.SetString("GAMEDATA", "old");
            Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
            {
                store.SetString("GAMEDATA", "new");
                // The inner group finishes without error but belongs to the outer one, so the
                // later exception must undo it as well and still reach the caller.
                store.WriteTogether(() => store.SetInt("LastTime", 7));
                throw new InvalidOperationException("the second half failed");
            }));
            Assert.Equal(("old", false), (store.GetString("GAMEDATA"), store.HasKey("LastTime")));

            store.WriteTogether(() =>
            {
                store.SetString("GAMEDATA", "new");
                store.SetLong("LastTime64", 1L << 33);
            });
        }
        using var reopened = new KeyValueStore(_folder.File);
        Assert.Equal(("new", 1L << 33), (reopened.GetString("GAMEDATA"), reopened.GetLong("LastTime64")));
        // 1 << 33 is 8,589,934,592, too large for an int, so GetInt returns the given default and
        // not a truncated number.
        Assert.Equal(-1, reopened.GetInt("LastTime64", -1));
        // LastTime is absent because its write was rolled back.
        Assert.Equal(["LastTime64"], reopened.KeysStartingWith("Last"));
    }
}
