using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// A kind of save file with a packaged default per level ("{source}/{name}{level}.data" among the
/// resources, copied to "{target}/{name}{level}.data" in the private storage). The feature that owns the
/// record <typeparamref name="T"/> makes it; the record type is what tells a damaged private file apart.
/// </summary>
public sealed class DefaultSave<T>(string sourceFolder, string targetFolder, string name) : IDefaultSave
    where T : LocalData, IStoredRecord<T>, new()
{
    public string SavePath(int saveId) => $"{targetFolder}/{name}{saveId}.data";

    public bool Copy(GameHost host, int saveId)
    {
        ArgumentNullException.ThrowIfNull(host);
        var file = $"{name}{saveId}.data";
        var source = $"{sourceFolder}/{file}";
        var target = $"{targetFolder}/{file}";
        byte[] bytes;
        try
        {
            bytes = host.Resources.ReadBytes(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            host.Log.Error($"Default save '{source}' could not be read: {e.Message}");
            return false;
        }
        try
        {
            if (!host.Saves.DirectoryExists(targetFolder)) host.Saves.CreateDirectory(targetFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            host.Log.Error($"Save folder '{targetFolder}' could not be created: {e.Message}");
            return false;
        }
        // A private file there that cannot be read is kept beside, as before any save.
        if (!LocalDataManager.Of(host).KeepAsideIfUnreadable<T>(target))
        {
            host.Log.Error($"Default save '{source}' was not copied: '{target}' cannot be read and could not be kept aside.");
            return false;
        }
        if (host.Saves.WriteAllBytes(target, bytes)) return true;
        host.Log.Error($"Default save '{source}' could not be written to '{target}'.");
        return false;
    }
}
