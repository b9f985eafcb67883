using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// Writes save records to the player's private storage, reads them back, and reads the default copies
/// that ship in the packaged data. One file holds one record ("{folder}/{name}{SaveNameID}.data").
/// A save is written whole to a temporary file and renamed over the old one, so a failed or interrupted
/// save keeps the previous file. A damaged file reads as none; before a save replaces a file that does
/// not hold a readable record, the old file is kept beside it as "NAME.bad-YYYYMMDD-HHMMSS" (UTC) and
/// that is logged once. Files past <see cref="MaxRecordBytes"/> are neither read nor written.
/// </summary>
public sealed class LocalDataManager : HostSingleTon<LocalDataManager>, IHostBound<LocalDataManager>
{
    const string FileExtension = ".data";

    /// <summary>Largest save record read or written; a bigger file is treated as damaged.</summary>
    public const int MaxRecordBytes = 4 * 1024 * 1024;

    readonly Func<ISaveStorage> _saves;
    readonly Func<IResourceStore> _packaged;
    readonly ILog _log;
    readonly IClock _clock;
    readonly HashSet<string> _failingWrites = new(StringComparer.Ordinal);

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static LocalDataManager Create(GameHost host) => new(host);

    /// <summary>A manager over the private storage and packaged data of <paramref name="host"/>.</summary>
    public LocalDataManager(GameHost host)
    {
        // The storage is looked up per call so a host that has none fails that call only.
        _saves = () => host.Saves;
        _packaged = () => host.Resources;
        _log = host.Log;
        _clock = host.Clock;
    }

    /// <summary>A manager over the given storage and packaged data.</summary>
    public LocalDataManager(ISaveStorage saves, IResourceStore packaged, ILog log, IClock? clock = null)
    {
        _saves = () => saves;
        _packaged = () => packaged;
        _log = log;
        _clock = clock ?? new SystemClock();
    }

    /// <summary>
    /// Writes <paramref name="record"/> to "{prefix}{SaveNameID}.data" under the private storage
    /// (repeated separators count as one). The folder must exist: its owner creates it. A file there that
    /// holds no readable record is first kept aside under its damaged-copy name. On any failure logs
    /// "Write:" and the reason, keeps the previous file and returns false; a file the storage cannot write
    /// is logged at its first failure only, until a save of it works again.
    /// </summary>
    public bool SaveData<T>(T record, string prefix) where T : LocalData, IStoredRecord<T>, new()
    {
        try
        {
            ArgumentNullException.ThrowIfNull(record);
            ArgumentNullException.ThrowIfNull(prefix);
            var saves = _saves();
            var path = SavePath.Normalize(prefix + record.SaveNameID.ToString(CultureInfo.InvariantCulture) + FileExtension);
            if (saves.FullPath(path) is not { } fullPath) return WriteFailed($"The path '{path}' is not inside the private storage.");
            var folder = SavePath.Folder(path);
            if (folder.Length > 0 && !saves.DirectoryExists(folder)) return WriteFailed($"Could not find a part of the path '{fullPath}'.");
            // Encoding first means a record that cannot be written never touches the file on disk.
            var bytes = SaveFileCodec.Encode(record);
            if (bytes.Length > MaxRecordBytes)
                return WriteFailed($"The record for '{path}' is {bytes.Length} bytes, past the {MaxRecordBytes}-byte limit of a save; the previous file is kept.");
            if (!KeepAsideIfUnreadable<T>(path))
                return WriteFailed($"'{path}' cannot be read and could not be kept aside, so it is not written over.");
            if (saves.WriteAllBytes(path, bytes))
            {
                lock (_failingWrites) _failingWrites.Remove(path);
                return true;
            }
            // A read-only folder or a full disk fails every save the same way: said once, until one works.
            bool first;
            lock (_failingWrites) first = _failingWrites.Add(path);
            return first ? WriteFailed($"Could not write '{fullPath}'; the previous file is kept.") : false;
        }
        catch (Exception e)
        {
            return WriteFailed(e.Message);
        }
    }

    /// <summary>
    /// Before a file of the private storage is replaced: when it is there but holds no readable
    /// <typeparamref name="T"/>, moves it to "NAME.bad-YYYYMMDD-HHMMSS" (logged once), so what the player
    /// had stays on disk for a later version or a person to recover. False only when such a file is
    /// there and could not be moved: the caller must then not write over it.
    /// </summary>
    public bool KeepAsideIfUnreadable<T>(string relativePath) where T : LocalData, IStoredRecord<T>, new()
    {
        var path = SavePath.Normalize(relativePath);
        if (TryReadData<T>(path, out _, out var error) != SaveReadStatus.Unreadable) return true;
        return DamagedFiles.KeepAside(_saves(), path, _clock.Now, _log, $"cannot be read ({error})") != null;
    }

    bool WriteFailed(string message)
    {
        _log.Error("Write:" + message);
        return false;
    }

    /// <summary>
    /// The record in the private file at <paramref name="relativePath"/> (callers include the number
    /// and ".data"), or null when the file is missing, damaged or holds another kind of record.
    /// Logs nothing: the owner decides what a missing save means.
    /// </summary>
    public T? ReadData<T>(string relativePath) where T : LocalData, IStoredRecord<T>, new() =>
        TryReadData<T>(relativePath, out var record, out _) == SaveReadStatus.Read ? record : null;

    /// <summary>
    /// Reads a private file and tells a missing file from a damaged one, with the reason in
    /// <paramref name="error"/>, so owners that log can say why a save was passed over. Never throws.
    /// </summary>
    public SaveReadStatus TryReadData<T>(string relativePath, out T? record, out string? error)
        where T : LocalData, IStoredRecord<T>, new()
    {
        record = null;
        error = null;
        try
        {
            var saves = _saves();
            var path = SavePath.Normalize(relativePath);
            if (saves.FullPath(path) is null || !saves.FileExists(path)) return SaveReadStatus.Missing;
            if (saves.FileLength(path) is var length and > MaxRecordBytes)
            {
                error = $"'{path}' is {length} bytes, past the {MaxRecordBytes}-byte limit of a save";
                return SaveReadStatus.Unreadable;
            }
            var bytes = saves.ReadAllBytes(path);
            if (bytes is null)
            {
                error = $"'{path}' could not be read";
                return SaveReadStatus.Unreadable;
            }
            return Decode(bytes, path, out record, out error);
        }
        catch (Exception e)
        {
            error = e.Message;
            return SaveReadStatus.Unreadable;
        }
    }

    /// <summary>The record in the packaged default at <paramref name="relativePath"/> (under content/), or null.</summary>
    public T? ReadStreamingAssetData<T>(string relativePath) where T : LocalData, IStoredRecord<T>, new() =>
        TryReadStreamingAssetData<T>(relativePath, out var record, out _) == SaveReadStatus.Read ? record : null;

    /// <summary>Reads a packaged default and tells a missing file from a damaged one. Never throws.</summary>
    public SaveReadStatus TryReadStreamingAssetData<T>(string relativePath, out T? record, out string? error)
        where T : LocalData, IStoredRecord<T>, new()
    {
        record = null;
        error = null;
        try
        {
            var packaged = _packaged();
            var path = SavePath.Normalize(relativePath);
            if (!packaged.Exists(path)) return SaveReadStatus.Missing;
            return Decode(packaged.ReadBytes(path), path, out record, out error);
        }
        catch (Exception e)
        {
            error = e.Message;
            return SaveReadStatus.Unreadable;
        }
    }

    static SaveReadStatus Decode<T>(byte[] bytes, string path, out T? record, out string? error)
        where T : LocalData, IStoredRecord<T>, new()
    {
        if (SaveFileCodec.TryDecode(bytes, out record, out var reason))
        {
            error = null;
            return SaveReadStatus.Read;
        }
        error = $"'{path}': {reason}";
        return SaveReadStatus.Unreadable;
    }
}
