/*
 * Decodes the two packaged level 1000 saves with SaveFileCodec, deserializes the same bytes with
 * ReferenceSerializer and compares the results field by field. A value that the two readers
 * understand differently fails the test even when the level number is right.
 */
using Makeover.Engine.Platform;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Persistence;

/// <summary>The default saves that ship in content/ are valid files of their kind, readable by the runtime too.</summary>
public class DefaultSaveFileTests
{
    static readonly FileResourceStore Content = new(FileResourceStore.FindContentRoot());

    [Fact]
    public void The_free_mode_face_and_outfit_defaults_read_as_level_1000()
    {
        var faceBytes = Content.ReadBytes("MakeUp/MakeUpDir/MakeUpDataSave1000.data");
        var outfitBytes = Content.ReadBytes("DressUp/DressUpDir/PlotSpineDataSave1000.data");

        var face = SaveFileCodec.Decode<LocalRoleData>(faceBytes);
        var outfit = SaveFileCodec.Decode<PlotLocalData>(outfitBytes);

        // The exclamation mark checks nothing at run time, so a null result would fail here.
        Assert.Equal(1000, face!.SaveNameID);
        Assert.Equal(1000, outfit!.SaveNameID);
        DeepEquality.AssertEqual(face, ReferenceSerializer.Deserialize(faceBytes));
        DeepEquality.AssertEqual(outfit, ReferenceSerializer.Deserialize(outfitBytes));
    }
}
