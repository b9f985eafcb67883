/*
 * Supplies the save records that the persistence tests encode, decode and compare. Tests take a
 * name from Names, look it up in ByName and call the function found there, which builds a new
 * record graph. The builders differ in the shapes they put into a file: shared objects, nulls,
 * spare list capacity, and collections that are empty or were never touched. Other tests rely on
 * some exact values, so check them before changing a builder.
 */
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Sample save records of every kind, built the way the game builds them (by adds), by name.</summary>
internal static class SaveFixtures
{
    /// <summary>
    /// Holds functions, not records, so each call gives a fresh graph and a test that changes one
    /// cannot affect another.
    /// </summary>
    public static readonly Dictionary<string, Func<LocalData>> ByName = new()
    {
        ["face with pieces"] = FaceWithPieces,
        ["face never touched"] = () => new LocalRoleData { SaveNameID = 3 },
        ["face with empty collections"] = () => new LocalRoleData { SaveNameID = 4, Dic = new(), SpineMakeUpData = new(), RateType = new() },
        ["outfit"] = Outfit,
        ["outfit new"] = () => new PlotLocalData { SaveNameID = 1000 },
        ["finger"] = Finger,
        ["finger with a long tail"] = FingerWithLongTail,
        ["card"] = Card,
        ["card new"] = () => new CardData(),
        ["room"] = Room,
        ["piece position alone"] = () => new MakeUpItemPosData { ID = 12, Posx = -3.25f, PosY = 1e-3f, SaveNameID = 8 },
    };

    /// <summary>
    /// Built from the keys, so a new entry in ByName becomes a case in each theory that uses Names.
    /// </summary>
    public static TheoryData<string> Names => new(ByName.Keys);

    /// <summary>
    /// A piece with both nested records filled. Each call makes a new object, so whoever needs one
    /// shared piece must keep the result, as FaceWithPieces does.
    /// </summary>
    public static DressObject Lipstick()
    {
        var appear = new DressAppear();
        appear.plot.Add(0);
        var label = new DressLabelTap();
        label.typeId.Add(3);
        label.typeId.Add(5);
        return new DressObject
        {
            ID = 161,
            stringID = "lips_161",
            typeID = 7,
            BigEquipTypeID = BigEquipType.Lips,
            bigEquipTypeName = "Lips",
            isShowStore = false,
            SmallEquipType = 1,
            layerIndex01 = 30,
            isNew = true,
            isUnlock = true,
            slotsID = "mouth",
            Appear = appear,
            Label = label,
        };
    }

    static LocalRoleData FaceWithPieces()
    {
        var face = new LocalRoleData { SaveNameID = 5 };
        face.Dic.Add(161, new MakeUpItemPosData { ID = 161, Posx = 12.5f, PosY = -40f });
        face.Dic.Add(128, new MakeUpItemPosData { ID = 128, Posx = 0f, PosY = 3.75f });
        var lipstick = Lipstick();
        face.SpineMakeUpData.Add(161, lipstick);
        // One record under two keys: the file stores it once and refers to it.
        face.SpineMakeUpData.Add(162, lipstick);
        // No nested records, an undefined category number and no texts.
        face.SpineMakeUpData.Add(128, new DressObject { ID = 128, BigEquipTypeID = (BigEquipType)42 });
        // A_record_referred_to_twice_reads_as_one_object expects exactly 2, 7, 3, 4, 6, so the
        // order of these adds matters.
        face.RateType.Add(2);
        face.RateType.Add(7);
        face.RateType.Add(3);
        face.RateType.Add(4);
        face.RateType.Add(6); // a fifth item grows the list to a capacity of 8: the items array is longer than the list
        return face;
    }

    static PlotLocalData Outfit()
    {
        var outfit = new PlotLocalData { SaveNameID = 3, HairColor = 301, CoastID = 245, PaintID = 251 };
        var dress = new PlotDressObject
        {
            ID = 245,
            stringID = null,
            typeID = 4,
            passID = 3,
            BigEquipTypeID = DressUp_BigEquipType.Coat,
            bigEquipTypeName = "Coat",
            SmallEquipType = 2,
            layerIndex01 = 5,
            productPrice = 100,
            colorId = 7,
            aminType = 1,
            Label = new DressUp_LabelTap(),
            Match = new DressUp_MatchTap(),
            Appear = new DressUp_Appear(),
        };
        dress.Label.typeId.Add(11);
        // The four adds cover a text, a null between texts, a repeat and a different text after
        // the repeat.
        dress.Match.slotsId.Add("body");
        dress.Match.slotsId.Add(null!);
        dress.Match.slotsId.Add("body"); // the same string object twice: stored once, referred to after
        dress.Match.slotsId.Add("arm_l");
        dress.Appear.plots.Add(3);
        dress.Appear.plots.Add(5);
        outfit.DicDressUpSpineData.Add(245, dress);
        // Sets a Label with no items and assigns neither Match nor Appear, in contrast to the
        // fully filled dress above.
        outfit.DicDressUpSpineData.Add(302, new PlotDressObject { ID = 302, BigEquipTypeID = DressUp_BigEquipType.Hair, Label = new DressUp_LabelTap() });
        outfit.RateList.Add(4);
        outfit.RateList.Add(2);
        return outfit;
    }

    /// <summary>
    /// Three adds grow the list to a capacity of 4, leaving one empty slot at the end of its array,
    /// where FingerWithLongTail leaves 299.
    /// </summary>
    static LocalFingerNailDateItem Finger()
    {
        var finger = new LocalFingerNailDateItem { SaveNameID = 1 };
        finger.list_FingerDataItem.Add(new FingerNailData { id = 3001, x = 1, y = 2, scalex = 1, scaley = 1 });
        finger.list_FingerDataItem.Add(new FingerNailData { id = 5002, x = 0, y = 250, scalex = 0.5f, scaley = 0.75f });
        finger.list_FingerDataItem.Add(new FingerNailData { id = 6003, x = -10.5f, y = 3, scalex = 2, scaley = 2 });
        return finger;
    }

    static LocalFingerNailDateItem FingerWithLongTail()
    {
        // 299 empty slots after the one design: a null run longer than 255.
        var finger = new LocalFingerNailDateItem { SaveNameID = 5, list_FingerDataItem = new List<FingerNailData>(300) };
        finger.list_FingerDataItem.Add(new FingerNailData { id = 4001, x = 5, y = 6, scalex = 1, scaley = 1 });
        return finger;
    }

    static CardData Card()
    {
        var card = new CardData { bgId = 1082, headId = 7, headBgId = 9, sex = 2, name = "Mia", likesNum = 6260, constellation = 12, selfLike = 1, firstDay = 1780000000 };
        // The ids go in as 3 and then 1, so a reader that sorted the list would change the record.
        card.visitedCards.Add(new otherCardData { ID = 3, likesNum = 1 });
        card.visitedCards.Add(new otherCardData { ID = 1, likesNum = 0 });
        card.unlockList.Add(2001);
        return card;
    }

    static LocalRoomData Room()
    {
        var room = new LocalRoomData { BGID = 12, SaveNameID = 2 };
        // Makes one item per enumeration value, so a value added later is covered without a change
        // here. The numbers derive from the value: 2 gives posX 20, posY -2 and ID 102. Only Word
        // carries a text; the others store null.
        foreach (var kind in Enum.GetValues<RoomMoveType>())
            room.localRoomDataItems.Add(new LocalRoomDataItem { posX = (int)kind * 10, posY = -(int)kind, type = kind, ID = 100 + (int)kind, Text = kind == RoomMoveType.Word ? "Hello" : null });
        return room;
    }
}
