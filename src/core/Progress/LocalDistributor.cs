using System.Globalization;
using System.Text;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Progress;

/// <summary>Keeps one file per slot in a folder. The disk is touched only from worker jobs.</summary>
public sealed class LocalDistributor : Distributor
{
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int UnixNoSpace = 28;

    private static readonly UTF8Encoding encoding = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly UTF8Encoding strictEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
        replacement = new JointReplacement(this.slotsPath, ReadsWhole);
        Log.Guard(() => Directory.CreateDirectory(this.slotsPath));
    }

    public override StateSource Source => StateSource.Local;

    public override int SavePeriodMs { get; }

    public string SlotNameToPath(string slotName) => Path.Combine(slotsPath, slotName + slotFileExtension);

    public override Task Delete() => Worker.Run(() => Log.Guard(() =>
    {
        // Else the next start would put back what a list names.
        replacement.Forget();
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

            try
            {
                await Worker.Run(() => WriteAll(writes));
            }
            catch (Exception failure)
            {
                Report(failure);
                return;
            }
            writes.ForEach(Settle);
            LogInfo($"{writes.Count} slots are saved");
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
        Log.Guard(() => replacement.FinishInterrupted(LogWarning));
        Log.Guard(() =>
        {
            foreach (var path in Directory.GetFileSystemEntries(slotsPath))
            {
                if (path.EndsWith(slotFileExtension, StringComparison.Ordinal))
                    Log.Guard(() => Read(path, files));
            }
        });
        return files;
    }

    private void Read(string path, List<SlotFile> files)
    {
        // What is no file is not even opened: a named pipe would be waited on for ever. A link to a file is read through,
        // and the first save puts a plain file in its place.
        SafeFile.ClearPlaceForReading(path, LogWarning);
        if (!File.Exists(path))
            return;
        LogInfo($"loading {path}");
        var name = Path.GetFileName(path)[..^slotFileExtension.Length];
        var (text, isWhole) = SafeFile.ReadText(path);
        files.Add(new SlotFile(name, text, isWhole, File.GetLastWriteTime(path)));
    }

    /// <summary>Whether a staged file holds one whole slot text, as the game writes it, and not what a torn write left.</summary>
    private static bool ReadsWhole(byte[] content)
    {
        try
        {
            var text = strictEncoding.GetString(content);
            JObject.Parse(text.StartsWith('\uFEFF') ? text[1..] : text);
            return true;
        }
        catch (Exception exception) when (exception is DecoderFallbackException or JsonException)
        {
            return false;
        }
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

    // The files change together or not at all. A payment is saved with what it bought, and a night away is credited once.
    private void WriteAll(List<SlotWrite> writes)
    {
        // What an earlier pass left half in place comes first: staging anew would take the place of what its list vouches for.
        replacement.FinishInterrupted(LogWarning);
        var paths = writes.ConvertAll(write => SlotNameToPath(write.Name));
        try
        {
            writes.ForEach(Stage);
            replacement.Commit(paths, LogWarning);
        }
        catch
        {
            // None of them is listed, so none will be put in place, and their room goes back to the disk. A plain file at
            // a staged file's place is this code's own.
            foreach (var staged in paths.Select(path => path + SafeFile.StagedSuffix).Where(SafeFile.IsPlainFile))
                Log.Guard(() => File.Delete(staged));
            throw;
        }
        // A rename that fails leaves the list, so the next pass or the next start puts the rest in place.
        paths.ForEach(SafeFile.PutInPlace);
        replacement.Forget();
    }

    private void Stage(SlotWrite write)
    {
        var path = SlotNameToPath(write.Name);
        Directory.CreateDirectory(slotsPath);
        // Whatever else stands where the slot's files go would stop the slot from being saved, for good.
        SafeFile.ClearPlace(path, LogWarning);
        if (write.MustKeepOldFile && File.Exists(path))
            LogWarning($"{path} was not wholly read and is kept as {SafeFile.KeepUnreadable(path)}");
        SafeFile.Stage(path, [.. encoding.Preamble, .. encoding.GetBytes(write.Text)], LogWarning);
    }


    private void Settle(SlotWrite write)
    {
        understood.Add(write.Name);
        if (write.Slot.Revision == write.Revision)
            write.Slot.UnsetDirty(DirtyBitIndex);
    }

    /// <summary>A pass that failed leaves every slot of it dirty, to be tried again whole.</summary>
    private void Report(Exception failure)
    {
        if (failure is IOException { HResult: WindowsHandleDiskFull or WindowsDiskFull or UnixNoSpace })
            RiseError(Error.OutOfMemory);
        else
            Log.Exception(failure);
    }

    private sealed record SlotFile(string Name, string Text, bool IsWhole, DateTime ChangeTime);

    private sealed record SlotWrite(string Name, Slot Slot, int Revision, string Text, bool MustKeepOldFile);
}
