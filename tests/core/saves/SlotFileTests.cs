using System.Runtime.Serialization;
using System.Text;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;

namespace Tests.CoreTests;

public class SlotFileTests
{
    private static SampleSlot Sample => Progress.Instance.Get<SampleSlot>();

    private static WalletSlot Wallet => Progress.Instance.Get<WalletSlot>();

    [Fact]
    public void Only_changed_slots_are_written_and_they_come_back_after_a_crash()
    {
        using var app = new SavingApp();
        Assert.Same(Sample, Sample);
        Wallet.coins.Value = 5;

        app.Host.Advance(3);
        app.Host.Kill();

        Assert.Equal(["Wallet.slot"], app.FileNames);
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
        app.Host.AdvanceUntil(() => Wallet.TimesWritten == 1);

        Wallet.coins.Value = 2;
        if (!quitsAtOnce)
        {
            app.Host.Advance(1.2);
            app.Host.Kill();
        }

        app.Restart();
        Assert.Equal(2, Wallet.coins.Value);
    }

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

    [Fact]
    public void What_a_quit_hook_changes_is_saved()
    {
        using var app = new SavingApp();
        Core.Utilities.JustBehaviour.Instance.OnApplicationDie.AddListener(() => Wallet.coins.Value = 9);

        app.Restart();

        Assert.Equal(9, Wallet.coins.Value);
    }

    [Fact]
    public void Deleting_removes_the_slot_files_only_and_nothing_is_saved_afterwards()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""), ("Wallet.txt", "mine"));
        var calls = 0;

        Progress.Instance.Delete(StateSource.Remote, () => calls += 10);
        Progress.Instance.Delete(StateSource.Local, () => calls++);
        app.Host.AdvanceUntil(() => calls > 0);
        Wallet.coins.Value++;
        app.Host.Advance(2);

        Assert.Equal((1, 4), (calls, Wallet.coins.Value));
        Assert.Equal(["Cannot delete Remote"], app.Logged(LogLevel.Error));
        app.Restart();
        Assert.Equal(["Wallet.txt"], app.FileNames);
    }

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
        Wallet.coins.Value = 11;
        app.Restart();

        Assert.Equal(11, Wallet.coins.Value);
        Assert.Equal(["older", damaged], app.FileNames.Skip(2).Select(name => File.ReadAllText(app.Folder.File(name))));
    }

    [Fact]
    public void A_file_that_could_not_be_opened_at_the_start_is_kept_before_it_is_replaced()
    {
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""));
        using (File.Open(app.WalletFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            app.Restart();

        Wallet.coins.Value = 10;
        app.Restart();

        Assert.Equal(10, Wallet.coins.Value);
        Assert.Equal("""{"coins":3}""", File.ReadAllText(app.WalletFile + ".unreadable-1"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_is_left_alone_while_the_others_are_saved()
    {
        using var app = new SavingApp(("Wallet.slot", "???"));

        Wallet.coins.Value = 10;
        Sample.money.Value = 4;
        using (File.Open(app.WalletFile, FileMode.Open, FileAccess.Read, FileShare.None))
            app.Restart();

        Assert.Equal("???", File.ReadAllText(app.WalletFile));
        Assert.Equal(4, Sample.money.Value);
    }

    [Fact]
    public void A_file_of_no_known_slot_is_reported_and_left_alone()
    {
        using var app = new SavingApp(("Future.slot", "{}"));

        Assert.Equal(["Slot (Future)Future cannot be deserialized"], app.Logged(LogLevel.Error));
        app.Restart();
        Assert.Equal(["Future.slot"], app.FileNames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_leaves_the_old_file_and_saving_resumes(bool diskIsFull)
    {
        // Only Linux has a device that is always full; elsewhere both cases are a file that stands in the folder's place.
        diskIsFull &= OperatingSystem.IsLinux();
        using var app = new SavingApp(("Wallet.slot", """{"coins":3}"""));
        var errors = new List<Distributor.Error>();
        Progress.Instance.OnError.AddListener(errors.Add);
        var (folder, away) = (app.Folder.Path, app.Folder.Path + "-away");
        Action clear;
        if (diskIsFull)
        {
            clear = File.CreateSymbolicLink(app.WalletFile + ".tmp", "/dev/full").Delete;
        }
        else
        {
            Directory.Move(folder, away);
            File.WriteAllText(folder, "");
            clear = () =>
            {
                File.Delete(folder);
                Directory.Move(away, folder);
            };
        }

        Wallet.coins.Value = 4;
        app.Host.Advance(2.5);

        Assert.Equal(diskIsFull ? (2, 0) : (0, 2), (errors.Count(e => e == Distributor.Error.OutOfMemory), app.Problems.Count));
        clear();
        Assert.Equal("""{"coins":3}""", File.ReadAllText(app.WalletFile));
        app.Host.Advance(1.2);
        Assert.Equal("""{"coins":4}""", File.ReadAllText(app.WalletFile));
    }

    [Theory]
    [InlineData("Wallet.slot", "folder")]
    [InlineData("Wallet.slot", "dangling link")]
    [InlineData("Wallet.slot", "link to a folder")]
    [InlineData("Wallet.slot.tmp", "folder")]
    [InlineData("Wallet.slot.tmp", "dangling link")]
    [InlineData("Wallet.slot.tmp", "link to a folder")]
    public void What_stands_in_a_slots_way_and_is_no_file_is_kept_beside_it_and_the_slot_is_saved(string place, string kind)
    {
        using var app = new SavingApp(("Sample.slot", """{"last":7}"""));
        var (obstacle, elsewhere, nowhere) = (app.Folder.File(place), app.Folder.File("elsewhere"), app.Folder.File("nowhere"));
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(elsewhere).FullName, "mine.txt"), "mine");
        var link = kind switch
        {
            "folder" => Directory.CreateDirectory(obstacle).LinkTarget,
            "dangling link" => File.CreateSymbolicLink(obstacle, nowhere).LinkTarget,
            _ => Directory.CreateSymbolicLink(obstacle, elsewhere).LinkTarget,
        };
        if (kind == "folder")
            File.WriteAllText(Path.Combine(obstacle, "mine.txt"), "mine");
        app.Restart();
        Assert.Equal(7, Sample.last);

        Wallet.coins.Value = 5;
        app.Host.Advance(1.2);
        Assert.Equal([$"LocalDistributor: {obstacle} is no file and is kept as {obstacle}.unreadable-1"], app.Logged(LogLevel.Warning));
        Wallet.coins.Value = 6;
        app.Restart();

        Assert.Equal(6, Wallet.coins.Value);
        var kept = new FileInfo(obstacle + ".unreadable-1");
        Assert.Equal(link, kept.LinkTarget);
        if (kind == "folder")
            Assert.Equal("mine", File.ReadAllText(Path.Combine(kept.FullName, "mine.txt")));
        Assert.False(Path.Exists(nowhere));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(elsewhere, "mine.txt")));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_folder_that_has_vanished_is_made_again()
    {
        using var app = new SavingApp();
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
        Assert.Equal(("{}", true), (Sample.ToString(), Sample.IsDirty(0)));
        Assert.Equal("""{"last":7}""", File.ReadAllText(app.Folder.File("Sample.slot")));
        Assert.Equal("""{"coins":4}""", File.ReadAllText(app.WalletFile));

        Sample.prize.Value = new SampleSlot.Medal { metal = "gold" };
        app.Restart();

        Assert.Equal((4.0, "gold", 4), (Sample.money.Value, (Sample.prize.Value as SampleSlot.Medal)?.metal, Wallet.coins.Value));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_slow_source_is_retried_with_growing_waits_and_never_displaces_the_first_state()
    {
        using var app = new TestApp(new ContentCatalog().AddAsset(() => new Progress()));
        var (remote, initializations) = (new SlowDistributor(failures: 11), 0);
        var progress = Progress.Instance.InitSlot(() => new WalletSlot())
            .InitDistributor(new LocalDistributor()).InitDistributor(remote);
        progress.OnInitialized.AddListener(() => initializations++);
        progress.InitFinalize();
        Assert.Null(Wallet);

        app.Host.FrameTime = 0.25;
        app.Host.AdvanceUntil(() => progress.States.Count == 2, seconds: 150);
        app.Host.Dispose();

        Assert.Equal(
            "0.62 1.00 1.62 2.61 4.23 6.84 11.07 17.91 28.98 30.00 30.00",
            string.Join(' ', app.Logged(LogLevel.Warning).Select(line => line.Split(' ')[^2])));
        Assert.Equal((StateSource.Local, 1, 0), (progress.State.Source, initializations, remote.Saves));
    }

    private sealed class WalletSlot : Slot
    {
        [JsonProperty] internal readonly ReactiveValue<int> coins = new();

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

        protected override Task Load() => Task.FromResult(State = failures-- > 0 ? null : CreateState(Clock.LocalNow));

        protected override Task Save() => Task.FromResult(Saves++);
    }

    private sealed class SavingApp : TestApp
    {
        public SavingApp(params (string Name, string Text)[] files) : base(new ContentCatalog().AddAsset(() => new Progress()))
        {
            foreach (var (name, text) in files)
                File.WriteAllText(Folder.File(name), text);
            Load();
        }

        public string WalletFile => Folder.File("Wallet.slot");

        public string[] FileNames =>
            [.. new DirectoryInfo(Folder.Path).GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];

        public override void Restart(TimeSpan away = default, Action? meanwhile = null)
        {
            base.Restart(away, meanwhile);
            Load();
        }

        private void Load()
        {
            Progress.Instance.InitSlot(() => new SampleSlot()).InitSlot(() => new WalletSlot())
                .InitDistributor(new LocalDistributor(slotFileExtension: "slot")).InitFinalize();
            Host.AdvanceUntil(() => Progress.Instance.IsInitialized);
        }
    }
}
