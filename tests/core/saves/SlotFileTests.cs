/*
 * Runs the saving of slots against real files, including crashes, full disks, failed renames and
 * things that stand in a file's place. SavingApp puts files in the data folder, starts the game's
 * Progress on them and waits until it has loaded; a test then changes slots, advances the host's
 * time and reads the folder or restarts. Kill stands for a crash, so what survives it was saved
 * earlier, while Restart without Kill quits in order and saves what is still dirty. A save stages
 * each slot in a .tmp file, lists the names in replacing.txt and renames them into place; what
 * cannot be read or replaced is kept beside it as .unreadable-N.
 */
using System.Runtime.Serialization;
using System.Text;
using Bench.Durability;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;
using Tests.DurabilityTests;

namespace Tests.CoreTests;

public class SlotFileTests
{
    /// <summary>
    /// Asks Progress at each use, because a restart makes new slots and a stored reference would
    /// still point at the old session's slot.
    /// </summary>
    private static SampleSlot Sample => Progress.Instance.Get<SampleSlot>();

    private static WalletSlot Wallet => Progress.Instance.Get<WalletSlot>();

    [Fact]
    public void Only_changed_slots_are_written_and_they_come_back_after_a_crash()
    {
        using var app = new SavingApp();
        Assert.Same(Sample, Sample);
        Wallet.coins.Value = 5;

        // Time enough for a periodic save, so that the file exists before the crash and does not
        // depend on a save at quitting.
        app.Host.Advance(3);
        app.Host.Kill();

        Assert.Equal(["Wallet.slot"], app.FileNames);
        // The file begins with a UTF-8 byte order mark. Sample was read above but not changed, so
        // it has no file.
        Assert.Equal(Encoding.UTF8.GetBytes("\uFEFF{\"coins\":5}"), File.ReadAllBytes(app.WalletFile));
        Assert.Single(app.Logged(LogLevel.Info), "LocalDistributor: 1 slots are saved");
        app.Restart();
        Assert.Equal(5, Wallet.coins.Value);
        Assert.Empty(app.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_made_during_a_write_is_not_lost(bool quitsAtOnce)
    {
        using var app = new SavingApp();
        Wallet.coins.Value = 1;
        // Stops once the slot has been turned into text, when its file may still be on the way to
        // the disk.
        app.Host.AdvanceUntil(() => Wallet.TimesWritten == 1);

        // This must leave the slot dirty. If the end of the running write cleared the mark, the 2
        // would exist only in memory and the restart would bring back 1.
        Wallet.coins.Value = 2;
        if (!quitsAtOnce)
        {
            // Here a later periodic save has to write the 2, since the crash rules out a save at
            // quitting; the other case relies on that quitting save alone.
            app.Host.Advance(1.2);
            app.Host.Kill();
        }

        app.Restart();
        Assert.Equal(2, Wallet.coins.Value);
    }

    /// <summary>
    /// The list in replacing.txt decides. Without it the staged files are ignored, even Sample's
    /// complete one, and both slots stay at 1. With it the save counts as made: Wallet is in place
    /// already, so the start only has to move Sample's staged file, and both become 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 2)]
    public void A_save_that_a_crash_cut_short_counts_wholly_or_not_at_all(bool wasRenaming, int coins, int last)
    {
        (string, string)[] wallet = wasRenaming
            ? [("Wallet.slot", """{"coins":2}"""), ("replacing.txt", "Wallet.slot\nSample.slot\n")]
            : [("Wallet.slot", """{"coins":1}"""), ("Wallet.slot.tmp", """{"coi""")];

        using var app = new SavingApp([.. wallet, ("Sample.slot", """{"last":1}"""), ("Sample.slot.tmp", """{"last":2}""")]);

        Assert.Equal((coins, last), (Wallet.coins.Value, Sample.last));
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// With nothing in place yet, one bad staged file cancels the whole list, so Sample keeps 1
    /// although its own staged file is good. With Sample already renamed there is no way back, so
    /// it stays at 2 while Wallet keeps 1. A complete object followed by a second one counts as bad
    /// too.
    /// </summary>
    [Theory]
    [InlineData("{\"coi", true)]
    [InlineData("\0\0\0\0\0\0\0\0", true)]
    [InlineData("{\"coins\":2}{\"coins\":2}", true)]
    [InlineData("{\"coi", false)]
    public void A_listed_staged_file_that_does_not_read_whole_replaces_nothing_and_is_kept(string junk, bool noneIsInPlace)
    {
        (string, string)[] sample = noneIsInPlace
            ? [("Sample.slot", """{"last":1}"""), ("Sample.slot.tmp", """{"last":2}""")]
            : [("Sample.slot", """{"last":2}""")];
        using var app = new SavingApp(
            [("Wallet.slot", """{"coins":1}"""), ("Wallet.slot.tmp", junk), ("replacing.txt", "Wallet.slot\nSample.slot\n"), .. sample]);

        // What the list names goes in place wholly or not at all, unless some of it is in place already.
        Assert.Equal((1, noneIsInPlace ? 1 : 2), (Wallet.coins.Value, Sample.last));
        var kept = app.Folder.File("Wallet.slot.tmp.unreadable-1");
        Assert.Equal(junk, File.ReadAllText(kept));
        Assert.Equal(LogLevel.Warning, Assert.Single(app.Problems).Level);
        // A second start must find the recovery finished: the same values, and nothing left to
        // report.
        app.Restart();
        Assert.Equal((1, noneIsInPlace ? 1 : 2), (Wallet.coins.Value, Sample.last));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void What_a_quit_hook_changes_is_saved()
    {
        using var app = new SavingApp();
        // The hook runs while Restart is quitting, so the last save has to come after the hooks or
        // the 9 is lost.
        Core.Utilities.JustBehaviour.Instance.OnApplicationDie.AddListener(() => Wallet.coins.Value = 9);

        app.Restart();

        Assert.Equal(9, Wallet.coins.Value);
    }

    [Fact]
    public void Deleting_removes_the_slot_files_only_and_nothing_is_saved_afterwards()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""), ("Wallet.txt", "mine"));
        var calls = 0;

        // There is no remote distributor here, so this logs an error and does not call back.
        // Adding 10 instead of 1 would make a wrong call show in the sum.
        Progress.Instance.Delete(StateSource.Remote, () => calls += 10);
        Progress.Instance.Delete(StateSource.Local, () => calls++);
        app.Host.AdvanceUntil(() => calls > 0);
        // Changes the slot in memory from 3 to 4 after the deletion; neither the two seconds nor
        // the quit may bring its file back.
        Wallet.coins.Value++;
        app.Host.Advance(2);

        Assert.Equal((1, 4), (calls, Wallet.coins.Value));
        Assert.Equal(["Cannot delete Remote"], app.Logged(LogLevel.Error));
        app.Restart();
        Assert.Equal(["Wallet.txt"], app.FileNames);
    }

    /// <summary>
    /// Text cut short and a member of an unknown name are treated alike: either way something in
    /// the file was not taken over, and replacing the file would lose it.
    /// </summary>
    [Theory]
    [InlineData("""{"coins":3""")]
    [InlineData("""{"coin5":3}""")]
    [InlineData("")]
    public void A_file_that_was_not_wholly_read_is_kept_once_before_it_is_replaced(string damaged)
    {
        using var app = new SavingApp(
            ("Wallet.slot", damaged), ("Wallet.slot.unreadable-1", "older"), ("Sample.slot", """{"last":7}"""));
        Assert.Equal(7, Sample.last);

        Wallet.coins.Value = 10;
        app.Host.Advance(1.2);
        // A second save in the same session must not make another copy, since the file in place is
        // by now the game's own.
        Wallet.coins.Value = 11;
        app.Restart();

        Assert.Equal(11, Wallet.coins.Value);
        // In ordinal order Sample.slot and Wallet.slot come first, so skipping two leaves the kept
        // copies. Number 1 was taken, so the damaged text went to number 2.
        Assert.Equal(["older", damaged], app.FileNames.Skip(2).Select(name => File.ReadAllText(app.Folder.File(name))));
    }

    [Fact]
    public void A_file_that_could_not_be_opened_at_the_start_is_kept_before_it_is_replaced()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""));
        // The lock lasts through the whole start, so the file is there but cannot be read, and
        // Wallet begins without its 3 coins.
        using (File.Open(app.WalletFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            app.Restart();

        Wallet.coins.Value = 10;
        // Quitting saves the 10. The earlier content was never loaded, so it has to be copied
        // aside first, just like damaged text.
        app.Restart();

        Assert.Equal(10, Wallet.coins.Value);
        Assert.Equal("""{"coins":3}""", File.ReadAllText(app.WalletFile + ".unreadable-1"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_holds_up_the_whole_save_until_it_can_be()
    {
        using var app = new SavingApp(("Wallet.slot", "???"), ("Sample.slot", """{"last":7}"""));

        // Paid for in the frame of the purchase, and so saved together.
        (Wallet.coins.Value, Sample.money.Value) = (10, 4);
        // While the file is locked its damaged text cannot be copied aside, so Wallet may not be
        // replaced. Sample could be written, but saving it alone would split two changes that
        // belong together.
        using (File.Open(app.WalletFile, FileMode.Open, FileAccess.Read, FileShare.None))
            app.Host.Advance(2.5);
        Assert.Equal(["???", """{"last":7}"""], app.SlotTexts);
        // Nothing is changed again, so this save happens because both slots were still dirty.
        app.Host.Advance(1.2);
        app.Host.Kill();
        app.Restart();

        Assert.Equal((10, 4.0), (Wallet.coins.Value, Sample.money.Value));
        Assert.Equal("???", File.ReadAllText(app.WalletFile + ".unreadable-1"));
    }

    [Fact]
    public void A_file_of_no_known_slot_is_reported_and_left_alone()
    {
        using var app = new SavingApp(("Future.slot", "{}"));

        Assert.Equal(["Slot (Future)Future cannot be deserialized"], app.Logged(LogLevel.Error));
        // The quit and the new start must both leave the unknown file in place.
        app.Restart();
        Assert.Equal(["Future.slot"], app.FileNames);
    }

    [SmallDiskFact]
    public void A_full_disk_leaves_the_old_file_and_saving_resumes()
    {
        // Declared before the app and so disposed after it, because the app's data folder lies on
        // this disk.
        using var disk = new SmallDisk();
        using var app = new SavingApp(disk, ("Wallet.slot", """{"coins":3}"""));
        var errors = new List<Distributor.Error>();
        Progress.Instance.OnError.AddListener(errors.Add);

        disk.Fill();
        Wallet.coins.Value = 4;
        app.Host.Advance(2.5);

        // The 2.5 seconds hold two attempts, and each raises OnError once. A full disk is told to
        // listeners and adds nothing to the logged problems.
        Assert.Equal((2, 0), (errors.Count(e => e == Distributor.Error.OutOfMemory), app.Problems.Count));
        Assert.Equal("""{"coins":3}""", File.ReadAllText(app.WalletFile));
        disk.Free();
        app.Host.Advance(1.2);
        // ReadAllText drops the byte order mark, so the text compares equal without it.
        Assert.Equal("""{"coins":4}""", File.ReadAllText(app.WalletFile));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_saving_resumes()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""));
        var (folder, away) = (app.Folder.Path, app.Folder.Path + "-away");
        Directory.Move(folder, away);
        // A plain file now stands at the folder's path, so the folder can be neither written to
        // nor simply made again.
        File.WriteAllText(folder, "");

        Wallet.coins.Value = 4;
        app.Host.Advance(2.5);

        // One problem for each of the two attempts in 2.5 seconds.
        Assert.Equal(2, app.Problems.Count);
        File.Delete(folder);
        Directory.Move(away, folder);
        Assert.Equal("""{"coins":3}""", File.ReadAllText(app.WalletFile));
        app.Host.Advance(1.2);
        Assert.Equal("""{"coins":4}""", File.ReadAllText(app.WalletFile));
    }

    [SmallDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_a_full_disk_cuts_short_keeps_every_file_as_it_was_and_is_tried_again(bool walletFirst)
    {
        using var disk = new SmallDisk();
        using var app = new SavingApp(disk);
        // Asking for Wallet here makes it the first slot in use. Without this the assignment
        // below, which goes from left to right, asks for Sample first, so the two cases cover both
        // orders.
        if (walletFirst)
            _ = Wallet;
        (Sample.money.Value, Wallet.coins.Value) = (1, 1);
        app.Host.Advance(1.2);
        var saved = app.SlotTexts;

        // Room for one file: a payment and what it paid for, marked in one frame, would be saved apart.
        disk.Fill(pagesLeft: 1);
        (Wallet.coins.Value, Sample.money.Value) = (0, 2);
        // One of the two files fits, but the save as a whole does not, and after the crash both
        // must still hold the 1 of the first save.
        app.Host.Advance(1.2);
        app.Host.Kill();
        Assert.Equal(saved, app.SlotTexts);

        app.Restart();
        (Wallet.coins.Value, Sample.money.Value) = (0, 2);
        // The crash threw the changes away, so they were made again above. Two more attempts on
        // the full disk must leave the files alone as well.
        app.Host.Advance(2.5);
        Assert.Equal(saved, app.SlotTexts);
        disk.Free();
        app.Host.Advance(1.2);
        app.Host.Kill();
        app.Restart();
        Assert.Equal((0, 2.0), (Wallet.coins.Value, Sample.money.Value));
    }

    [ImmutableFileTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rename_that_fails_is_finished_by_the_next_save_or_the_next_start(bool killed)
    {
        using var app = new SavingApp();
        // The one whose rename fails comes second, so the first is in place already.
        (Sample.money.Value, Wallet.coins.Value) = (1, 1);
        app.Host.Advance(1.2);

        // While pinned, Wallet.slot cannot be replaced, so the save gets stuck between its two
        // renames.
        using (var pinned = new ImmutableFile(app.WalletFile))
        {
            (Sample.money.Value, Wallet.coins.Value) = (2, 0);
            app.Host.Advance(2.5);
            // Sample's new file is in place, yet it stays dirty with Wallet: the marks go when the
            // whole save is done.
            Assert.True(Sample.IsDirty(0) && Wallet.IsDirty(0));
            // After a crash the next start has to finish the renames from the files left behind;
            // without one, the save at quitting does it.
            if (killed)
                app.Host.Kill();
        }
        app.Restart();

        Assert.Equal((2.0, 0), (Sample.money.Value, Wallet.coins.Value));
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// Pairs the slot's own place and its staging place with each kind of obstacle, less the one
    /// pair that is tested by itself, so n kinds give 2n - 1 cases.
    /// </summary>
    public static TheoryData<string, string> PlacesAndObstacles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var place in new[] { "Wallet.slot", "Wallet.slot.tmp" })
        {
            // A link to a file at the slot's own place is read through, as the test after this one shows.
            foreach (var kind in Obstacle.Kinds.Where(kind => (place, kind) != ("Wallet.slot", "link to a file")))
                cases.Add(place, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(PlacesAndObstacles))]
    public void What_stands_in_a_slots_way_and_is_no_file_is_kept_beside_it_untouched_and_the_slot_is_saved(string place, string kind)
    {
        using var app = new SavingApp(("Sample.slot", """{"last":7}"""));
        var path = app.Folder.File(place);
        // Put in place while the app runs with nothing to save, so the quit inside Restart leaves
        // it alone and the new session meets it on loading.
        using var obstacle = new Obstacle(path, kind);
        app.Restart();
        Assert.Equal(7, Sample.last);

        Wallet.coins.Value = 5;
        app.Host.Advance(1.2);
        Assert.Equal([$"LocalDistributor: {path} is no file and is kept as {path}.unreadable-1"], app.Problems.Select(entry => entry.Message));
        // The slot's file is a plain one by now, so the second save must go through without a
        // second report.
        Wallet.coins.Value = 6;
        app.Restart();

        Assert.Equal(6, Wallet.coins.Value);
        // The obstacle itself was moved, not copied, and what a link points to outside the folder
        // was not written through it.
        Assert.True(obstacle.StandsAt(path + ".unreadable-1"));
        Assert.True(obstacle.IsUntouchedOutside);
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_slot_that_a_link_leads_to_is_read_and_then_saved_in_a_plain_file_of_its_own()
    {
        using var elsewhere = new TempFolder();
        var saved = elsewhere.File("Wallet.slot");
        File.WriteAllText(saved, """{"coins":3}""");
        using var app = new SavingApp();
        // The link is made before the new session loads, so the 3 coins below come through it.
        app.Restart(meanwhile: () => File.CreateSymbolicLink(app.WalletFile, saved));

        Assert.Equal(3, Wallet.coins.Value);
        Assert.Empty(app.Problems);
        Wallet.coins.Value = 4;
        app.Host.Advance(1.2);
        Assert.Equal([$"LocalDistributor: {app.WalletFile} is no file and is kept as {app.WalletFile}.unreadable-1"], app.Problems.Select(entry => entry.Message));
        app.Restart();

        Assert.Equal(4, Wallet.coins.Value);
        // The link was moved aside still pointing at its target, and a plain file took its place.
        // Writing through the link would have changed the file in the other folder, which must
        // still hold 3.
        Assert.Null(new FileInfo(app.WalletFile).LinkTarget);
        Assert.Equal(saved, new FileInfo(app.WalletFile + ".unreadable-1").LinkTarget);
        Assert.Equal("""{"coins":3}""", File.ReadAllText(saved));
    }

    [Fact]
    public void A_link_where_the_copy_of_a_damaged_file_is_staged_is_kept_aside_and_not_written_through()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3"""));
        // The copy of a damaged file is staged as well before it gets its .unreadable-1 name, and
        // that staging place is where the link stands.
        var staged = app.WalletFile + ".unreadable-1.tmp";
        using var obstacle = new Obstacle(staged, "link to a file");

        Wallet.coins.Value = 4;
        app.Restart();

        Assert.Equal(4, Wallet.coins.Value);
        Assert.Equal("""{"coins":3""", File.ReadAllText(app.WalletFile + ".unreadable-1"));
        Assert.True(obstacle.StandsAt(staged + ".unreadable-1"));
        Assert.True(obstacle.IsUntouchedOutside);
    }

    [Fact]
    public void A_folder_that_has_vanished_is_made_again()
    {
        using var app = new SavingApp();
        // Delete without the recursive flag needs an empty folder, which holds because nothing has
        // been saved yet.
        Directory.Delete(app.Folder.Path);

        Wallet.coins.Value = 4;
        app.Restart();

        Assert.Equal(4, Wallet.coins.Value);
    }

    [Fact]
    public void A_slot_that_cannot_be_written_is_reported_once_keeps_its_file_and_is_saved_again_once_it_can_be()
    {
        using var app = new SavingApp(("Sample.slot", """{"last":7}"""));

        Sample.prize.Value = new SampleSlot.UntaggedPrize();
        // Each round changes both slots and gives time for a save, so Sample fails again and again
        // while Wallet keeps being saved; the failure may still be logged just once.
        for (var second = 1; second <= 4; second++)
        {
            Wallet.coins.Value = second;
            Sample.money.Value = second;
            app.Host.Advance(1.2);
        }
        app.Host.Advance(3);

        Assert.Equal(
            "Exception 'Newtonsoft.Json.JsonSerializationException' occurred while serializing Sample: "
                + "Tests.CoreTests.SampleSlot+UntaggedPrize has no type tag. Path 'prize'., detruncated callstack:",
            Assert.Single(app.Logged(LogLevel.Exception)));
        Assert.Single(app.Logged(LogLevel.Error), "detruncated end.");
        // A slot that fails gives an empty object as text. It must not reach the file, so the slot
        // stays dirty and the old file stays.
        Assert.Equal(("{}", true), (Sample.ToString(), Sample.IsDirty(0)));
        Assert.Equal("""{"last":7}""", File.ReadAllText(app.Folder.File("Sample.slot")));
        Assert.Equal("""{"coins":4}""", File.ReadAllText(app.WalletFile));

        // With a prize that has a tag the slot can be written again, and the money changed during
        // the failures is saved with it.
        Sample.prize.Value = new SampleSlot.Medal { metal = "gold" };
        app.Restart();

        Assert.Equal((4.0, "gold", 4), (Sample.money.Value, (Sample.prize.Value as SampleSlot.Medal)?.metal, Wallet.coins.Value));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_slow_source_is_retried_with_growing_waits_and_never_displaces_the_first_state()
    {
        using var app = new TestApp(new ContentCatalog().AddAsset(() => new Progress()));
        // Eleven failed loads give eleven waits, enough to reach the upper limit twice.
        var (remote, initializations) = (new SlowDistributor(failures: 11), 0);
        var progress = Progress.Instance.InitSlot(() => new WalletSlot())
            .InitDistributor(new LocalDistributor()).InitDistributor(remote);
        progress.OnInitialized.AddListener(() => initializations++);
        progress.InitFinalize();
        // Loading has only begun, and until a state is there no slot can be had.
        Assert.Null(Wallet);

        app.Host.FrameTime = 0.25;
        // The waits listed below add up to about 135 seconds, so 150 leaves room. Two states mean
        // that the remote one has arrived after the local one.
        app.Host.AdvanceUntil(() => progress.States.Count == 2, seconds: 150);
        app.Host.Dispose();

        // Each wait is about 1.62 times the one before, up to a limit of 30: after 28.98 would
        // come about 46.9, which is cut to 30. The wait is the last word but one of each warning.
        Assert.Equal(
            "0.62 1.00 1.62 2.61 4.23 6.84 11.07 17.91 28.98 30.00 30.00",
            string.Join(' ', app.Logged(LogLevel.Warning).Select(line => line.Split(' ')[^2])));
        // The late remote state is kept but not made current; initialization is announced once and
        // nothing is saved to the remote.
        Assert.Equal((StateSource.Local, 1, 0), (progress.State.Source, initializations, remote.Saves));
    }

    private sealed class WalletSlot : Slot
    {
        [JsonProperty] internal readonly ReactiveValue<int> coins = new();

        /// <summary>
        /// Counts how often the slot was turned into text, which happens before its file is
        /// complete.
        /// </summary>
        public int TimesWritten { get; private set; }

        [OnSerialized]
        private void CountWrite(StreamingContext context) => TimesWritten++;
    }

    private sealed class SlowDistributor(int failures) : Distributor
    {
        public int Saves { get; private set; }

        public override StateSource Source => StateSource.Remote;

        public override int SavePeriodMs => 1000;

        public override Task Delete() => Task.CompletedTask;

        /// <summary>
        /// The parameter is a countdown: with 11, calls 1 to 11 give null, which means a failed
        /// load, and call 12 gives a state.
        /// </summary>
        protected override Task Load() => Task.FromResult(State = failures-- > 0 ? null : CreateState(Clock.LocalNow));

        protected override Task Save() => Task.FromResult(Saves++);
    }

    private sealed class SavingApp : TestApp
    {
        public SavingApp(params (string Name, string Text)[] files) : this(null, files)
        {
        }

        /// <param name="disk">Holds the data folder instead of the usual place.</param>
        public SavingApp(SmallDisk? disk, params (string Name, string Text)[] files)
            : base(new ContentCatalog().AddAsset(() => new Progress()), settings => settings with { DataFolder = disk?.Path ?? settings.DataFolder })
        {
            // The base constructor has settled the data folder by now, and the files must be there
            // before Load so that the first start finds them. WriteAllText adds no byte order
            // mark, so this also shows that slots are read without one.
            foreach (var (name, text) in files)
                File.WriteAllText(FileOf(name), text);
            Load();
        }

        public string WalletFile => FileOf("Wallet.slot");

        public string SampleFile => FileOf("Sample.slot");

        /// <summary>
        /// The ordinal order is relied on by tests that compare whole lists or skip the first
        /// names.
        /// </summary>
        public string[] FileNames =>
            [.. new DirectoryInfo(Settings.DataFolder).GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];

        /// <summary>
        /// Needs both files to exist; reading a missing one throws.
        /// </summary>
        public string[] SlotTexts => [File.ReadAllText(WalletFile), File.ReadAllText(SampleFile)];

        /// <summary>
        /// A new session knows no slots or distributors until Load registers them, so a bare base
        /// restart would leave Wallet and Sample unusable.
        /// </summary>
        public override void Restart(TimeSpan away = default, Action? meanwhile = null)
        {
            base.Restart(away, meanwhile);
            Load();
        }

        private string FileOf(string name) => Path.Combine(Settings.DataFolder, name);

        private void Load()
        {
            // Slots and distributors have to be registered before InitFinalize starts the loading.
            // The extension gives names such as Wallet.slot.
            Progress.Instance.InitSlot(() => new SampleSlot()).InitSlot(() => new WalletSlot())
                .InitDistributor(new LocalDistributor(slotFileExtension: "slot")).InitFinalize();
            // Loading takes some frames, and until it ends Progress hands out no slots.
            Host.AdvanceUntil(() => Progress.Instance.IsInitialized);
        }
    }

    /// <summary>A file that can be neither replaced nor removed, as a disk that refuses a rename leaves it.</summary>
    private sealed class ImmutableFile : IDisposable
    {
        private readonly string path;

        public ImmutableFile(string path)
        {
            this.path = path;
            RunningProgram.RunTool("chattr", ["+i", path]);
        }

        /// <summary>The right to make one is an administrator's, and not every file system knows of it.</summary>
        public static bool CanBeMade
        {
            get
            {
                using var folder = new TempFolder();
                var probe = folder.File("probe");
                File.WriteAllText(probe, "");
                try
                {
                    // Sets and clears the flag on a throwaway file; a refusal arrives as the
                    // exception caught below and means that the tests are skipped.
                    new ImmutableFile(probe).Dispose();
                    return true;
                }
                catch (InvalidOperationException)
                {
                    return false;
                }
            }
        }

        /// <summary>
        /// Without clearing the flag the file could not be replaced by the next save or deleted
        /// with its folder.
        /// </summary>
        public void Dispose() => RunningProgram.RunTool("chattr", ["-i", path]);
    }

    private sealed class ImmutableFileTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null Skip lets the theory run; a text skips it and gives the reason.
        /// </summary>
        public ImmutableFileTheoryAttribute() =>
            Skip = ImmutableFile.CanBeMade ? null : "This system lets no file be made immutable here.";
    }
}
