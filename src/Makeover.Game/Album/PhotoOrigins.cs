namespace Makeover.Game.Album;

/// <summary>
/// The origin codes: the one number the photo studio and the card page get from the screen that
/// opened them. It picks the studio's backdrop and analytics scenes and the screen each returns to.
/// </summary>
public static class PhotoOrigins
{
    public const int Makeup = 0;
    public const int PlotDressUp = 1;
    public const int PlotResult = 2;
    public const int HubPhotoTab = 3;
    public const int FaceSpa = 10;
    public const int HandSpa = 20;
    public const int NailArt = 25;
    public const int NailChoice = 30;
    public const int HeadSpa = 35;
    public const int ChallengeDressUp = 40;
    public const int ChallengeMakeup = 45;
    public const int ChallengeHeadSpa = 50;

    /// <summary>The item sprite of the studio's backdrop for a code (the makeup studio's and the plot result's come from elsewhere, <see cref="StudioArt.Backdrop"/>).</summary>
    public static string? BackdropName(int origin) => origin switch
    {
        FaceSpa or ChallengeMakeup => "makeup",
        PlotDressUp or ChallengeDressUp => "dressup",
        HandSpa or NailChoice => "naildesktop",
        NailArt => "singlefinger",
        HeadSpa or ChallengeHeadSpa => "headspa",
        _ => null,
    };

    /// <summary>The analytics scenes of a code's photos; null leaves them as they were.</summary>
    public static (Services.DetailInsertScene Insert, Services.DetailRewardItemScene Reward)? Scenes(int origin) => origin switch
    {
        Makeup or ChallengeMakeup => (Services.DetailInsertScene.makeup, Services.DetailRewardItemScene.makeup),
        PlotDressUp or PlotResult or ChallengeDressUp => (Services.DetailInsertScene.dressup, Services.DetailRewardItemScene.dressup),
        FaceSpa => (Services.DetailInsertScene.facespa, Services.DetailRewardItemScene.facespa),
        HandSpa => (Services.DetailInsertScene.handspa, Services.DetailRewardItemScene.handspa),
        NailArt or NailChoice => (Services.DetailInsertScene.nail, Services.DetailRewardItemScene.nail),
        HeadSpa or ChallengeHeadSpa => (Services.DetailInsertScene.hairSpa, Services.DetailRewardItemScene.hairSpa),
        _ => null,
    };

    /// <summary>True for the codes whose card page reopens the photo studio on close.</summary>
    public static bool CardReturnsToStudio(int origin) => origin is PlotResult or ChallengeDressUp or ChallengeMakeup or ChallengeHeadSpa;

    /// <summary>True for the codes the card page knows a way back for.</summary>
    public static bool IsKnown(int origin) => origin is Makeup or PlotDressUp or PlotResult or HubPhotoTab or FaceSpa or HandSpa
        or NailArt or NailChoice or HeadSpa or ChallengeDressUp or ChallengeMakeup or ChallengeHeadSpa;
}
