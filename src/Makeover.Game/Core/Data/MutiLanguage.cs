namespace Makeover.Game.Core.Data;

/// <summary>One text of the current language; <see cref="JsonBase.ID"/> is the text id the screens use.</summary>
[Serializable]
public class MutiLanguage : JsonBase
{
    public string? text;
}
