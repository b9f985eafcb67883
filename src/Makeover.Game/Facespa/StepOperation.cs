namespace Makeover.Game.Facespa;

/// <summary>
/// The kinds of picture laid over the face in the face spa. Member names are also the names of their
/// sprites and overlay objects, so they stand as the game's art names them.
/// </summary>
public enum StepOperation
{
    /// <summary>Freckle spots.</summary>
    斑 = 0,
    douline1 = 1,
    douline2 = 2,
    douline3 = 3,
    douline4 = 4,
    /// <summary>Messy eyebrows.</summary>
    乱眉 = 5,
    /// <summary>Face cream.</summary>
    面霜 = 7,
    /// <summary>Dark circles.</summary>
    黑眼圈 = 10,
    douyin1 = 11,
    dou1 = 12,
    douyin2 = 13,
    dou2 = 14,
    douyin3 = 15,
    dou3 = 16,
    douyin4 = 17,
    dou4 = 18,
    /// <summary>Nose hint.</summary>
    鼻子提示 = 29,
    /// <summary>Blackheads.</summary>
    黑头 = 30,
    /// <summary>Dirt.</summary>
    脸脏 = 35,
    /// <summary>Water drops.</summary>
    水滴 = 40,
    /// <summary>Foam.</summary>
    泡沫 = 45,
    /// <summary>Face mask.</summary>
    面膜 = 50,
    /// <summary>Dashed line around the eyes.</summary>
    虚线 = 60,
}
