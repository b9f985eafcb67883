namespace Makeover.Game.Core.Events;

/// <summary>
/// Event codes of the event centre. The numbers are part of the game's data and never change; each
/// code is used with one callback kind (noted per member).
/// </summary>
public enum EventType
{
    /// <summary>Unused.</summary>
    Null = 0,
    /// <summary>No argument: the sound setting changed.</summary>
    BGM = 1,
    /// <summary>float: the makeup completion value.</summary>
    CompleteValue = 2,
    /// <summary>No argument: the plot dress-up count changed.</summary>
    DressUpComplete = 3,
    /// <summary>No argument: the open makeup category changed.</summary>
    FaceMove = 4,
    /// <summary>string: the saved BackMup value.</summary>
    BackMup = 5,
    /// <summary>int: the head-picture count (or 1 after a photo deletion).</summary>
    Community = 6,
    /// <summary>bool: the rated flag.</summary>
    GoodReputation = 7,
    /// <summary>int: the personal letter count.</summary>
    PersonalLetter = 8,
    /// <summary>float.</summary>
    ZhengFace = 9,
    /// <summary>float.</summary>
    BIZI = 10,
    /// <summary>float.</summary>
    MianMo = 11,
    /// <summary>No argument.</summary>
    MianMoGuide = 12,
    /// <summary>float.</summary>
    TuMianMo = 13,
    /// <summary>bool: the hand-spa clear flag.</summary>
    ClearHandSpaData = 14,
    /// <summary>int: the finished-finger value.</summary>
    ComPleteFingerNail = 15,
    /// <summary>HeadItem: a head picture was picked in the card editor.</summary>
    HeadSelecetd = 16,
    /// <summary>ConstellationItem.</summary>
    ConstellationSelecetd = 17,
    /// <summary>SexItem.</summary>
    SexSelected = 18,
    /// <summary>BgItem.</summary>
    BgSelected = 19,
    /// <summary>No argument.</summary>
    UpdateBg = 20,
    /// <summary>int: 1 = head picture, 2 = head background.</summary>
    UpdateHead = 21,
    /// <summary>No argument.</summary>
    UpdateName = 22,
    /// <summary>No argument.</summary>
    UpdateConstellation = 23,
    /// <summary>No argument.</summary>
    UpdateSex = 24,
    /// <summary>No argument: one of the profile card's counts changed.</summary>
    UpdateCardNum = 25,
    /// <summary>PhotoItem.</summary>
    ShowPhoto = 26,
    /// <summary>CardPhotoCfg.</summary>
    ShowOtherPhoto = 27,
    /// <summary>int: a card id.</summary>
    GotoOtherPhote = 28,
    /// <summary>No argument.</summary>
    IsCompleteDIYMask = 29,
    /// <summary>No argument.</summary>
    HeadSpaDIYMask = 30,
    /// <summary>No argument.</summary>
    HeadSpaDIYMaskComplete = 31,
    /// <summary>No argument.</summary>
    HeadSpJuYouJi = 32,
    /// <summary>No argument.</summary>
    HairSpaMaskFirstFinger = 33,
    /// <summary>No argument: a worn dress-up item was recorded for a challenge.</summary>
    Challenge_DressUpComplete = 34,
    /// <summary>No argument: a worn makeup item was recorded for a challenge.</summary>
    Challenge_MakeUpComplete = 35,
}
