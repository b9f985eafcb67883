namespace Makeover.Game.Handspa;

/// <summary>The four erasable layers of a nail; each name is also the layer image's child name under its finger.</summary>
public enum FingerNailType
{
    /// <summary>The matte nail, polished away last.</summary>
    Fingernails_mosha = 0,

    /// <summary>The rough nail edge, filed away.</summary>
    Fingernails_ori = 1,

    /// <summary>The untrimmed nail tip, clipped away.</summary>
    Fingernails_mess = 2,

    /// <summary>The old polish, taken off first.</summary>
    Fingernails_stain = 3,
}
