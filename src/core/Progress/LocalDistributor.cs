using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Core.Progress;

/// <summary>Keeps one file per slot in a folder. The disk is touched only from worker jobs.</summary>
public sealed class LocalDistributor : Distributor
{
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int UnixNoSpace = 28;

    private static readonly UTF8Encoding encoding = new(encoderShouldEmitUTF8Identifier: true);

    private readonly string slotFileExtension;
    private readonly string slotsPath;
    private readonly JointReplacement replacement;

    // The slots whose files were wholly read, or written, in this run. Any other file is copied before it is replaced.
    private readonly HashSet<string> understood = [];

    /// <param name="savePeriod">In seconds.</param>
    /// <param name="slotFileExtension">With or without its dot.</param>
    /// <param name="slotsPath">The application's data folder when left out.</param>
    public LocalDistributor(double savePeriod = 1.0, string slotFileExtension = ".slot", string? slotsPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(slotFileExtension);
        SavePeriodMs = (int)Math.Round(savePeriod * 1000);
        this.slotFileExtension = slotFileExtension[0] == '.' ? slotFileExtension : "." + slotFileExtension;
        this.slotsPath = string.IsNullOrWhiteSpace(slotsPath) ? App.DataFolder : slotsPath;
        replacement = new JointReplacement(this.slotsPath);
        Log.Guard(() => Directory.CreateDirectory(this.slotsPath));
    }

    public override StateSource Source => StateSource.Local;

    public override int SavePeriodMs { get; }

    public string SlotNameToPath(string slotName) => Path.Combine(slotsPath, slotName + slotFileExtension);

    public override Task Delete() => Worker.Run(() => Log.Guard(() =>
    {
        foreach (var path in SlotFiles())
            File.Delete(path);
    }));

    protected override async Task Load()
    {
        LogInfo("loading slots");
        var files = await Worker.Run(ReadAll);
        var changeTime = files.Count == 0 ? Clock.LocalNow : files.Max(file => file.ChangeTime);
        LogInfo(string.Create(CultureInfo.CurrentCulture, $"{files.Count} slots are loaded since {changeTime}"));

        var state = State = CreateState(changeTime);
        foreach (var (name, text, isWhole, _) in files)
        {
            Log.Guard(() =>
            {
                if (state.Deserialize(name, name, text) && isWhole)
                    understood.Add(name);
            });
        }
    }

    protected override async Task Save()
    {
        try
        {
            var writes = TakeDirtySlots();
            if (writes.Count == 0)
                return;

            await Worker.Run(() => WriteAll(writes));
            writes.ForEach(Settle);
            if (writes.Count(write => write.IsDone) is > 0 and var savedCount)
                LogInfo($"{savedCount} slots are saved");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private string[] SlotFiles() =>
        Array.FindAll(Directory.GetFiles(slotsPath), path => path.EndsWith(slotFileExtension, StringComparison.Ordinal));

    private List<SlotFile> ReadAll()
    {
        var files = new List<SlotFile>();
        Log.Guard(replacement.FinishInterrupted);
        Log.Guard(() =>
        {
            foreach (var path in SlotFiles())
                Log.Guard(() => files.Add(Read(path)));
        });
        return files;
    }

    private SlotFile Read(string path)
    {
        LogInfo($"loading {path}");
        var name = Path.GetFileName(path)[..^slotFileExtension.Length];
        var (text, isWhole) = SafeFile.ReadText(path);
        return new SlotFile(name, text, isWhole, File.GetLastWriteTime(path));
    }

    // All texts are taken in one frame, so the files agree with each other: a payment is saved with what it bought.
    private List<SlotWrite> TakeDirtySlots()
    {
        var writes = new List<SlotWrite>();
        foreach (var (name, slot) in State ?? Enumerable.Empty<KeyValuePair<string, Slot>>())
        {
            if (slot.IsDirty(DirtyBitIndex) && slot.Serialize() is { } text)
                writes.Add(new SlotWrite(name, slot, slot.Revision, text, MustKeepOldFile: !understood.Contains(name)));
        }
        return writes;
    }

    // The files change together, or a crash between two of them could credit a night away twice, or not at all.
    private void WriteAll(List<SlotWrite> writes)
    {
        replacement.Forget();
        var staged = Attempt(writes, Stage);
        replacement.Commit([.. staged.Select(write => SlotNameToPath(write.Name))]);
        foreach (var write in Attempt(staged, write => SafeFile.PutInPlace(SlotNameToPath(write.Name))))
            write.IsDone = true;
        replacement.Forget();
    }

    /// <summary>Gives the writes that a step went well for. Any failure but one of input or output stops it.</summary>
    private static List<SlotWrite> Attempt(List<SlotWrite> writes, Action<SlotWrite> step)
    {
        var successes = new List<SlotWrite>();
        foreach (var write in writes)
        {
            try
            {
                step(write);
                successes.Add(write);
            }
            catch (Exception exception)
            {
                write.Failure = exception;
                if (exception is not IOException)
                    break;
            }
        }
        return successes;
    }

    private void Stage(SlotWrite write)
    {
        var path = SlotNameToPath(write.Name);
        Directory.CreateDirectory(slotsPath);
        // Whatever else stands where the slot's files go would stop the slot from being saved, for good.
        WarnOfKeptAside(path, SafeFile.MoveAsideUnlessFile(path));
        if (write.MustKeepOldFile && File.Exists(path))
            KeepUnreadable(path);
        var aside = SafeFile.Stage(path, [.. encoding.Preamble, .. encoding.GetBytes(write.Text)]);
        WarnOfKeptAside(path + SafeFile.StagedSuffix, aside);
    }

    private void WarnOfKeptAside(string place, string? aside)
    {
        if (aside != null)
            LogWarning($"{place} is no file and is kept as {aside}");
    }

    private void KeepUnreadable(string path)
    {
        try
        {
            LogWarning($"{path} was not wholly read and is kept as {SafeFile.KeepUnreadable(path)}");
        }
        catch (UnauthorizedAccessException refusal)
        {
            // A refusal would end the pass, and one locked file must not hold up the other slots for ever.
            throw new IOException($"{path} cannot be copied, so it is not replaced.", refusal);
        }
    }

    private void Settle(SlotWrite write)
    {
        if (write.IsDone)
        {
            understood.Add(write.Name);
            if (write.Slot.Revision == write.Revision)
                write.Slot.UnsetDirty(DirtyBitIndex);
        }
        else if (write.Failure is IOException { HResult: WindowsHandleDiskFull or WindowsDiskFull or UnixNoSpace })
        {
            RiseError(Error.OutOfMemory);
        }
        else if (write.Failure != null)
        {
            Log.Exception(write.Failure);
        }
    }

    private sealed record SlotFile(string Name, string Text, bool IsWhole, DateTime ChangeTime);

    private sealed record SlotWrite(string Name, Slot Slot, int Revision, string Text, bool MustKeepOldFile)
    {
        public bool IsDone { get; set; }

        public Exception? Failure { get; set; }
    }
}
