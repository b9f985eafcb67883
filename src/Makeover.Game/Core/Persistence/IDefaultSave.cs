using Makeover.Engine;

namespace Makeover.Game.Core.Persistence;

/// <summary>A save file of one level that ships with a packaged default.</summary>
public interface IDefaultSave
{
    /// <summary>The private save file of level <paramref name="saveId"/>, relative to the storage root.</summary>
    string SavePath(int saveId);

    /// <summary>Copies the packaged default of <paramref name="saveId"/> over <paramref name="host"/>'s private file. False (logged) when it fails.</summary>
    bool Copy(GameHost host, int saveId);
}
