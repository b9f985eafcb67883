namespace Makeover.Game.Makeup;

/// <summary>
/// How one rubbed-on category is set up: where its piece sprites are, the coverage (in percent) that
/// completes a piece applied from the list and one restored from a save, and its finger hint (a sweep
/// at −height ÷ <see cref="HintHeightDivisor"/> below the piece's centre, <see cref="HintSeconds"/> a sweep).
/// </summary>
public sealed record RubSettings(BigEquipType Category, string Folder, int ApplyRate, int RestoreRate, float HintHeightDivisor, float HintSeconds)
{
    public static readonly RubSettings Eyeshadow = new(BigEquipType.Eyeshadow, "MakeUp/MakeUpMask/4_eyeshadow/img/", 70, 46, 10f, 1f);
    public static readonly RubSettings Eyeline = new(BigEquipType.Eyeline, "MakeUp/MakeUpMask/5_eyeliner/img/", 70, 70, 5f, 1f);
    public static readonly RubSettings Lips = new(BigEquipType.Lips, "MakeUp/MakeUpMask/7_lips/img/", 20, 17, 1.8f, 0.8f);

    /// <summary>The settings of a rubbed category; null for every other category.</summary>
    public static RubSettings? For(BigEquipType category) => category switch
    {
        BigEquipType.Eyeshadow => Eyeshadow,
        BigEquipType.Eyeline => Eyeline,
        BigEquipType.Lips => Lips,
        _ => null,
    };
}
